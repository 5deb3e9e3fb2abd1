/*
 * Picks a bottom, a middle and a top chunk at random and reads each tile's type from them.
 * GenerateLayout places a piece for each tile, merges squares of pillars or holes, and then builds
 * the walls; the pieces hang under one holder node, so destroying it removes the room. The grid
 * then calls back into GeneratePathfindingData to learn which cells can be walked. The piece
 * arrays, indexed by tile, are kept for the intro, which animates each array in its own way.
 */
using Gloamreach.Game.Presentation.Cameras;

namespace Gloamreach.Game.Run.Rooms;

/// <summary>
/// Builds a small walled room from three random chunks, and dresses it from a skin. Its first tile lies at the origin.
/// </summary>
public sealed partial class LevelGenerator : Behaviour
{
    public float tileSize = 2;
    public float wallSize;
    /// <summary>
    /// Cells along each side of a tile: 2 splits a tile into four cells.
    /// </summary>
    public int pathfindingAccuracy = 2;
    public LevelLayoutAsset layoutAsset = null!;
    public LevelSkinAsset skinAsset = null!;
    public int selectedSkinIndex;

    /// <summary>Bottom, middle, top.</summary>
    LayoutChunk[] activeChunks = [];

    Node? tileHolder;
    /// <summary>
    /// An entry is null where a tile has no such piece, or where its skin list was empty.
    /// </summary>
    Node?[,] allScalable = new Node[0, 0], allFalling = new Node[0, 0], allWalls = new Node[0, 0];

    public (int X, int Y) levelSize { get; private set; }

    LevelSkins currentSkin => skinAsset.LevelSkins[selectedSkinIndex];

    public void SetCampaignAssets(LevelLayoutAsset levelLayout, LevelSkinAsset levelSkin) =>
        (layoutAsset, skinAsset) = (levelLayout, levelSkin);

    /// <summary>Replaces the room, and returns the tiles on which monsters may spawn.</summary>
    public List<(int X, int Y)> GenerateNewLevel()
    {
        tileHolder?.Destroy();
        GenerateLayout();
        // Must follow GenerateLayout, because the grid asks this generator for cells that are
        // worked out from the new chunks and size.
        Grid.Instance?.InitializeData(this);
        CameraController.Instance?.AnimateCameraIntro();
        return [.. Tiles().Where(tile => GetTileTypeFromPosition(tile.X, tile.Y) == TileType.MonsterSpaw)];
    }

    public GridNode[,] GeneratePathfindingData()
    {
        var nodes = new GridNode[levelSize.X * pathfindingAccuracy, levelSize.Y * pathfindingAccuracy];
        foreach (var (x, y) in Cells(nodes.GetLength(0), nodes.GetLength(1)))
        {
            // Integer division leads from a cell back to its tile: with an accuracy of 2, cell (5,
            // 3) lies in tile (2, 1).
            var type = GetTileTypeFromPosition(x / pathfindingAccuracy, y / pathfindingAccuracy);
            nodes[x, y] = new GridNode(type is TileType.Floor or TileType.Trap or TileType.MonsterSpaw, x, y);
        }

        return nodes;
    }

    public void ClearLevel()
    {
        tileHolder?.Destroy();
        // Found by name, so renaming that node would leave the enemies in the scene.
        Scenes.FindByName("Enemy Holder")?.Destroy();
    }

    public TileType GetTileTypeFromPosition(int x, int y)
    {
        // Chunks are stacked along y and their tiles stored row by row. This needs chunkSize to
        // equal the width times a third of the height. In a room of 6 by 9 with chunks of 18, tile
        // (2, 4) has number 26, so it is in chunk 1, at index 2 + 6 * (4 - 3) = 8.
        var chunk = (x + y * levelSize.X) / layoutAsset.chunkSize;
        return activeChunks[chunk].tiles[x + levelSize.X * (y - levelSize.Y / 3 * chunk)];
    }

    /// <summary>The middle of a tile; fractions lie between tiles.</summary>
    public Vector3 TilePosition(float x, float y) => new(tileSize * x, 0, tileSize * y);

    static IEnumerable<(int X, int Y)> Cells(int columns, int rows) =>
        from y in Enumerable.Range(0, rows) from x in Enumerable.Range(0, columns) select (x, y);

    static (int X, int Y)[] Block(int x, int y) => [(x, y), (x + 1, y), (x, y + 1), (x + 1, y + 1)];

    static float RandomTurn() => Dice.Range(0, 3) * 90;

    IEnumerable<(int X, int Y)> Tiles() => Cells(levelSize.X, levelSize.Y);

    void GenerateLayout()
    {
        tileHolder = Node.AddChild("Tile Holder");
        levelSize = layoutAsset.layoutSize;
        var (columns, rows) = levelSize;
        (allScalable, allFalling, allWalls) = (new Node[columns, rows], new Node[columns, rows], new Node[columns, rows]);
        activeChunks = [Dice.Pick(layoutAsset.botChunks), Dice.Pick(layoutAsset.midChunks), Dice.Pick(layoutAsset.topChunks)];

        foreach (var (x, y) in Tiles())
            DressTile(x, y);
        // A block reaches one tile right and one up from its first, so the last column and row
        // cannot begin one.
        foreach (var (x, y) in Cells(columns - 1, rows - 1).Where(tile => HasSimilarAdjustedTiles(tile.X, tile.Y)))
            MergeBlock(x, y);
        BuildWalls(columns - 1, rows - 1);
    }

    void DressTile(int x, int y)
    {
        var type = GetTileTypeFromPosition(x, y);
        var pieces = type switch
        {
            TileType.Hole => currentSkin.Holes,
            TileType.Water => currentSkin.Waters,
            TileType.Trap => currentSkin.Traps,
            TileType.Pillar => currentSkin.Pillars,
            _ => currentSkin.Floors,
        };
        var piece = Place(pieces, TilePosition(x, y), RandomTurn());
        // A pillar stands on a floor of its own: the pillar falls in the intro while the floor
        // grows. Other types, monster spawns included, need only one piece.
        if (type == TileType.Pillar)
            (allFalling[x, y], allScalable[x, y]) = (piece, Place(currentSkin.Floors, TilePosition(x, y)));
        else
            allScalable[x, y] = piece;
    }

    /// <summary>Four pillars or four holes in a square become one large piece.</summary>
    void MergeBlock(int x, int y)
    {
        // Takes the floors under the pillars too, so only the large piece is left on the four
        // tiles.
        DestroyAdjustedTiles(x, y);
        var pieces = GetTileTypeFromPosition(x, y) == TileType.Pillar ? currentSkin.Pillars2x2 : currentSkin.Holes2x2;
        // Half a tile further both ways is the middle of the block. The piece is listed under the
        // first tile as scalable, so even large pillars grow in the intro and do not fall.
        allScalable[x, y] = Place(pieces, TilePosition(x + 0.5f, y + 0.5f), RandomTurn());
    }

    bool HasSimilarAdjustedTiles(int x, int y)
    {
        // Compares types from the layout, not placed pieces, so earlier merges do not change the
        // answer.
        var type = GetTileTypeFromPosition(x, y);
        return type is TileType.Pillar or TileType.Hole
            && Block(x, y).All(tile => GetTileTypeFromPosition(tile.X, tile.Y) == type);
    }

    void DestroyAdjustedTiles(int x, int y)
    {
        foreach (var tile in Block(x, y))
        {
            allScalable[tile.X, tile.Y]?.Destroy();
            allFalling[tile.X, tile.Y]?.Destroy();
            allScalable[tile.X, tile.Y] = allFalling[tile.X, tile.Y] = null;
        }
    }

    void BuildWalls(int right, int top)
    {
        // In a room 7 tiles wide the door takes the place of the north wall at x = 3.
        var door = levelSize.X / 2;
        // Both loops leave out the ends, which belong to the corner pieces.
        for (var y = 1; y < top; y++)
        {
            allWalls[0, y] = Place(currentSkin.WallsWest, TilePosition(-0.5f, y));
            allWalls[right, y] = Place(currentSkin.WallsEast, TilePosition(right + 0.5f, y));
        }

        for (var x = 1; x < right; x++)
        {
            allWalls[x, 0] = Place(currentSkin.WallsSouth, TilePosition(x, -0.5f));
            allWalls[x, top] = x == door
                ? Place(currentSkin.Doors, TilePosition(x, top + 1), 90)
                : Place(currentSkin.WallsNorth, TilePosition(x, top + 0.5f));
        }

        (int X, int Y, float Turn)[] corners = [(0, top, 0), (0, 0, 270), (right, top, 90), (right, 0, 180)];
        foreach (var (x, y, turn) in corners)
            allWalls[x, y] = Place(currentSkin.Corners, TilePosition(x, y) + new Vector3(0, 0, wallSize / 2), turn);
    }

    /// <summary>
    /// Gives null when the skin has no such piece; callers store that null, and the intro passes
    /// over it.
    /// </summary>
    Node? Place(List<Node> pieces, Vector3 position, float turn = 0) =>
        pieces.Count == 0 ? null : Dice.Pick(pieces).Copy(position, Quaternion.FromHeading(turn), tileHolder);
}
