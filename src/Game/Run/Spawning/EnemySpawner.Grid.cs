/*
 * Bakes a list of walkable cells over several frames and picks hidden ones from it.
 * ScanArenaGeometry clears the old grid before it classifies, and ClassifyAsEnclosed starts the
 * new bake. Until that ends SampleEnclosed returns null, and GetValidSpawnLocation falls back to
 * the walker.
 */
namespace Gloamreach.Game.Run.Spawning;

// An enclosed arena is divided into cells once, and enemies appear on those that are out of view.
public sealed partial class EnemySpawner
{
    const int CellsPerFrame = 50;

    public float grid_cellSize = 2, grid_navSampleRadius = 1.2f;

    readonly List<Vector3> validSpawnCells = [];
    Routine? baking;

    public bool gridBaked { get; private set; }

    Vector3? SampleEnclosed()
    {
        // A count of 0 skips the loop and with it the modulo by zero. Otherwise the search starts
        // at a random cell and takes the following ones, wrapping round, up to 24 by default.
        var count = gridBaked ? validSpawnCells.Count : 0;
        var first = Dice.Range(0, count);
        for (var tried = 0; tried < Math.Min(4 * spawn_maxAttempts, count); tried++)
        {
            var cell = validSpawnCells[(first + tried) % count];
            if (!IsVisibleToCamera(cell))
                return cell;
        }

        return null;
    }

    void ClearSpawnGrid()
    {
        // The routine must stop before the list is cleared, or it would go on adding old cells and
        // then report the grid as baked.
        baking?.Stop();
        validSpawnCells.Clear();
        gridBaked = false;
    }

    IEnumerator<Wait> BakeSpawnGrid()
    {
        var extent = isSquareArena ? spawnBounds : new Vector2(survivorSpawnArenaRadius);
        var (half, visited) = (grid_cellSize / 2, 0);
        for (var x = -extent.X + half; x < extent.X; x += grid_cellSize)
        {
            for (var z = -extent.Y + half; z < extent.Y; z += grid_cellSize)
            {
                var cell = new Vector3(x, 0, z);
                // WithinBounds returns an inside point unchanged, so the comparison drops the
                // corners of the sweep in a round arena.
                if (WithinBounds(cell) == cell && Physics.NearestWalkable(cell, grid_navSampleRadius, Walls, out var spot)
                    && !Physics.AnyWithin(spot, 0.8f * half, layer_levelImpassable))
                    validSpawnCells.Add(spot);
                if (++visited % CellsPerFrame == 0)
                    yield return Wait.Frame;
            }
        }

        gridBaked = true;
        Note($"Grid bake complete — {validSpawnCells.Count} valid cells.");
    }
}
