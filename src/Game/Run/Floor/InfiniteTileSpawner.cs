using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Floor;

/// <summary>
/// The endless floor: a window of tiles under the champion, drawn from a pattern that repeats. When the champion strays too
/// far, the whole world is moved back by one repeat of the pattern, which keeps coordinates small and cannot be seen.
/// </summary>
public sealed class InfiniteTileSpawner : Behaviour
{
    public const int preset_grid_size = 21;
    public const float tile_size = 25;

    const float Repeat = preset_grid_size * tile_size;
    const int globalOffsetForPlayer = preset_grid_size / 2;

    readonly int[,] grid_index_sampler = new int[preset_grid_size, preset_grid_size];
    readonly Dictionary<(int X, int Z), Node> grid_Tile_Holder = [];
    InfiniteArenaTileset? tileSet;
    PlayerEntity? player;
    (int X, int Z) currentGlobalGridPosition;

    public void SetTileSpawner(InfiniteArenaTileset tiles)
    {
        tileSet = tiles;
        Initialize();
    }

    public void SetPlayerEntity(PlayerEntity champion)
    {
        player = champion;
        Initialize();
    }

    protected override void EachStep()
    {
        if (!player.Exists())
            return;

        bool recentred = CheckRepositionNeed(player.Node.Position);
        if (recentred || PlayerGlobalGridPosition() != currentGlobalGridPosition)
            TranslateVisibleGridHolder();
    }

    static float ShiftFor(float coordinate) => MathF.Abs(coordinate) > Repeat / 2 ? -MathF.CopySign(Repeat, coordinate) : 0;

    static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / tile_size + 0.5f) + globalOffsetForPlayer;

    static int Wrap(int cell) => (cell % preset_grid_size + preset_grid_size) % preset_grid_size;

    static bool CheckRepositionNeed(Vector3 position)
    {
        var shift = new Vector2(ShiftFor(position.X), ShiftFor(position.Z));
        if (shift == Vector2.Zero)
            return false;

        Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(shift);
        Scenes.FindAll<Particles>().ForEach(sparks => sparks.Shift(shift.OnGround));
        return true;
    }

    void Initialize()
    {
        if (tileSet is null || player is null || Node.Active)
            return;

        SpacetimeDebug.Log("Tilespawner init");
        for (int x = 0; x < preset_grid_size; x++)
        {
            for (int z = 0; z < preset_grid_size; z++)
                grid_index_sampler[x, z] = Dice.Range(0, tileSet.InfiniteTiles.Length);
        }

        Node.Active = true;
        TranslateVisibleGridHolder();
    }

    /// <summary>A corridor is a single column of tiles, whatever the champion's steps to the side.</summary>
    (int X, int Z) PlayerGlobalGridPosition() =>
        (tileSet!.IsCorridor ? globalOffsetForPlayer : CellOf(player!.Node.Position.X), CellOf(player!.Node.Position.Z));

    /// <summary>Returns the tiles that have left the window and fills its gaps; those still in it stay as they are.</summary>
    void TranslateVisibleGridHolder()
    {
        var centre = currentGlobalGridPosition = PlayerGlobalGridPosition();
        int sideways = tileSet!.IsCorridor ? 0 : 1;
        foreach (var (cell, tile) in grid_Tile_Holder)
        {
            if (Math.Abs(cell.X - centre.X) <= sideways && Math.Abs(cell.Z - centre.Z) <= 1)
                continue;

            PoolManagerOld.ReturnObjectToPool(tile);
            grid_Tile_Holder.Remove(cell);
        }

        for (int x = centre.X - sideways; x <= centre.X + sideways; x++)
        {
            for (int z = centre.Z - 1; z <= centre.Z + 1; z++)
            {
                if (!grid_Tile_Holder.ContainsKey((x, z)))
                    grid_Tile_Holder[(x, z)] = SpawnTile(x, z);
            }
        }
    }

    Node SpawnTile(int x, int z) => PoolManagerOld.SpawnObject(
        tileSet!.InfiniteTiles[grid_index_sampler[Wrap(x), Wrap(z)]],
        new Vector3(x - globalOffsetForPlayer, 0, z - globalOffsetForPlayer) * tile_size, Quaternion.FromHeading(180), Node);
}
