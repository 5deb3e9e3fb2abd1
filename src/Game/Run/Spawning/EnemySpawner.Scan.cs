namespace Gloamreach.Game.Run.Spawning;

public sealed partial class EnemySpawner
{
    const int CellsPerFrame = 50;

    /// <summary>The wait before each attempt, in case the map is still being built.</summary>
    static readonly float[] GeometryScanRetryDelays = [1, 2, 3, 5, 8];

    public float scan_rayLength = 580;
    public int scan_rayCount = 16;

    /// <summary>A ray that ends within this distance has met a wall of the place; the others lead out of it.</summary>
    public float scan_nearWallThreshold = 15;

    public float scan_corridorOppositionThreshold = 0.5f;
    public int scan_minFarRaysForCorridor = 2;
    public float corridor_rescanDistance = 12, corridor_rescanRayLength = 30;
    public int corridor_rescanRayCount = 8;
    public float corridor_wallInset = 1, corridor_fallbackHalfWidth = 5;
    public float grid_cellSize = 2, grid_navSampleRadius = 1.2f;
    public LayerMask layer_levelGeo = LayerMask.Of(Layers.LevelGeo), layer_levelImpassable = LayerMask.Of(Layers.Impassable);

    readonly List<Vector3> validSpawnCells = [];
    Vector3 corridor_openAxisA = Vector3.UnitZ, corridor_openAxisB = -Vector3.UnitZ, corridor_wallPerp = Vector3.UnitX;
    Vector3 corridor_lastScanPos;
    Routine? baking;

    /// <summary>The usable width on the side that the corridor's cross direction points to, and on the other.</summary>
    public float corridor_halfWidthA { get; private set; } = 5;

    public float corridor_halfWidthB { get; private set; } = 5;

    public bool gridBaked { get; private set; }

    LayerMask Walls => layer_levelGeo | layer_levelImpassable;

    public void BeginGeometryScan() => StartRoutine(ScanArenaGeometryWithValidation());

    public void RequestGeometryRescan()
    {
        Note("Manual geometry rescan requested.");
        ScanArenaGeometry();
    }

    /// <summary>
    /// Splits the open directions in two, around the most opposed pair, and says whether the halves face apart.
    /// </summary>
    public bool TryFindOpposingClusters(List<Vector3> farDirs, out Vector3 axisA, out Vector3 axisB)
    {
        axisA = axisB = Vector3.Zero;
        if (farDirs.Count < 2)
            return false;

        var (seedA, seedB) = farDirs.SelectMany((a, i) => farDirs.Skip(i + 1).Select(b => (a, b)))
            .MinBy(pair => Vector3.Dot(pair.a, pair.b));
        foreach (var direction in farDirs)
            (Vector3.Dot(seedA, direction) >= Vector3.Dot(seedB, direction) ? ref axisA : ref axisB) += direction;

        (axisA, axisB) = (axisA.Normalized, axisB.Normalized);
        var opposition = Vector3.Dot(axisA, axisB);
        Note($"Cluster analysis — axisA {axisA:F2}  axisB {axisB:F2}  opposition dot {opposition:F3}  " +
            $"(threshold ≤ -{scan_corridorOppositionThreshold:F2})");
        return opposition <= -scan_corridorOppositionThreshold;
    }

    IEnumerator<Wait> ScanArenaGeometryWithValidation()
    {
        var attempts = GeometryScanRetryDelays.Length;
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            var delay = GeometryScanRetryDelays[attempt - 1];
            Note($"Geometry scan attempt {attempt}/{attempts} — waiting {delay}s for geometry to load.");
            yield return Wait.Seconds(delay);
            ScanArenaGeometry();
            if (!IsSurvivorRun || arenaType == ArenaType.Enclosed)
            {
                Note($"Geometry scan validated as {arenaType} after {attempt} attempt(s).");
                yield break;
            }

            Note($"Scan returned {arenaType} but campaign expects Enclosed (Survivor mode). Retrying — " +
                $"attempt {attempt}/{attempts}.");
            arenaType = ArenaType.Unknown;
        }

        Note(" All scan attempts failed validation. Forcing Enclosed classification for Survivor map.");
        ClassifyAsEnclosed();
    }

    void ScanArenaGeometry()
    {
        List<Vector3> farDirs = [];
        var (totalHits, wallNormals) = (0, Vector3.Zero);
        for (var i = 0; i < scan_rayCount; i++)
        {
            var direction = Vector3.FromHeading(360f * i / scan_rayCount);
            var struck = Physics.Raycast(Vector3.Up, direction, scan_rayLength, Walls, out var hit);
            if (struck)
                (totalHits, wallNormals) = (totalHits + 1, wallNormals + hit.Normal);
            if (!struck || hit.Distance > scan_nearWallThreshold)
                farDirs.Add(direction);
        }

        Note($"Scan — totalHits: {totalHits}/{scan_rayCount}  farRays: {farDirs.Count}  " +
            $"nearWallThreshold: {scan_nearWallThreshold}m");
        if (totalHits == 0)
            ClassifyAsOpen();
        else if (farDirs.Count >= scan_minFarRaysForCorridor && TryFindOpposingClusters(farDirs, out var a, out var b))
            ClassifyAsCorridor(a, b, wallNormals.Length() > 1e-3f ? wallNormals.Normalized : a.Turned(90));
        else
            ClassifyAsEnclosed();
    }

    void ClassifyAsOpen()
    {
        arenaType = ArenaType.Open;
        Note("══ Classified: OPEN — no walls detected. Spawning beyond frustum edge only.");
    }

    void ClassifyAsCorridor(Vector3 axisA, Vector3 axisB, Vector3 wallPerp)
    {
        (arenaType, corridor_openAxisA, corridor_openAxisB, corridor_wallPerp) = (ArenaType.Corridor, axisA, axisB, wallPerp);
        Note($"══ Classified: CORRIDOR — open axes {axisA:F2} / {axisB:F2}  initial wallPerp {wallPerp:F2}\n" +
            $"    Wall widths measured from player every {corridor_rescanDistance}m.");
        RescanCorridorGeometry();
    }

    void ClassifyAsEnclosed()
    {
        arenaType = ArenaType.Enclosed;
        Note("══ Classified: ENCLOSED — baking spawn grid.");
        baking?.Stop();
        baking = StartRoutine(BakeSpawnGrid());
    }

    void RescanCorridorGeometry()
    {
        corridor_lastScanPos = ChampionPosition;
        (corridor_halfWidthA, corridor_halfWidthB) = (HalfWidth(corridor_wallPerp), HalfWidth(-corridor_wallPerp));
        Note($"Corridor at {corridor_lastScanPos:F1}: half-widths {corridor_halfWidthA:F2} / {corridor_halfWidthB:F2}, " +
            $"wallPerp {corridor_wallPerp:F2}");
    }

    float HalfWidth(Vector3 side)
    {
        float? nearest = null;
        var steps = Math.Max(1, corridor_rescanRayCount - 1);
        for (var i = 0; i <= steps; i++)
        {
            var direction = side.Turned(-90 + 180f * i / steps);
            if (Physics.Raycast(ChampionPosition + 0.5f * Vector3.Up, direction,
                nearest ?? corridor_rescanRayLength, Walls, out var hit))
                nearest = hit.Distance;
        }

        return MathF.Max((nearest ?? corridor_fallbackHalfWidth) - corridor_wallInset, 0.5f);
    }

    IEnumerator<Wait> BakeSpawnGrid()
    {
        validSpawnCells.Clear();
        gridBaked = false;
        var (extent, half, visited) = (isSquareArena ? spawnBounds : new Vector2(survivorSpawnArenaRadius), grid_cellSize / 2, 0);
        for (var x = -extent.X + half; x < extent.X; x += grid_cellSize)
        {
            for (var z = -extent.Y + half; z < extent.Y; z += grid_cellSize)
            {
                var cell = new Vector3(x, 0, z);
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
