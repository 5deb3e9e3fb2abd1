namespace Gloamreach.Game.Mirror.Content;

/// <summary>The chunks from which the floor generator stacks a room: one from each list.</summary>
public sealed class LevelLayoutAsset
{
    public const int x = 8;
    public const int y = 15;

    public (int X, int Y) layoutSize = (x, y);
    public int chunkSize = x * (y / 3);
    public List<LayoutChunk> topChunks = [];
    public List<LayoutChunk> midChunks = [];
    public List<LayoutChunk> botChunks = [];
}

public sealed class LayoutChunk
{
    public TileType[] tiles = [];
}

public enum TileType { Floor, Hole, Water, Pillar, Trap, MonsterSpaw }

public sealed class LevelSkinAsset
{
    public List<LevelSkins> LevelSkins = [];
}

/// <summary>The templates that dress a generated room, with variants for each kind of piece.</summary>
public sealed class LevelSkins
{
    public string SkinName = "";
    public List<Node> Floors = [];
    public List<Node> WallsNorth = [];
    public List<Node> WallsSouth = [];
    public List<Node> WallsEast = [];
    public List<Node> WallsWest = [];
    public List<Node> Edges = [];
    public List<Node> Corners = [];
    public List<Node> Doors = [];
    public List<Node> Pillars = [];
    public List<Node> Pillars2x2 = [];
    public List<Node> Waters = [];
    public List<Node> Holes = [];
    public List<Node> Holes2x2 = [];
    public List<Node> Traps = [];
}
