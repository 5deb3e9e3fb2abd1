/*
 * Classifies the arena from a ring of rays and starts what each class needs. No hit means open,
 * two opposed groups of far directions mean a corridor, and the rest is enclosed.
 * BeginGeometryScan repeats the scan with growing waits while a Survivor run gets another class
 * than Enclosed, and forces Enclosed after the last attempt. WatchClassification starts that
 * routine again if an accepted result later stops matching the run.
 */
namespace Gloamreach.Game.Run.Spawning;

// Rays from the middle of the arena tell whether it is open, a corridor or enclosed.
public sealed partial class EnemySpawner
{
    const int MaxGeometryScanAttempts = 5;
    const float LateRescanDelay = 5;

    /// <summary>The wait before each attempt, in case the map is still being built.</summary>
    static readonly float[] GeometryScanRetryDelays = [1, 2, 3, 5, 8];

    public float scan_rayLength = 580;
    public int scan_rayCount = 16;

    /// <summary>A ray that ends within this distance has met a wall of the place; the others lead out of it.</summary>
    public float scan_nearWallThreshold = 15;

    /// <summary>
    /// Compared as a negative dot product: 0.5 asks for axes at least 120 degrees apart.
    /// </summary>
    public float scan_corridorOppositionThreshold = 0.5f;
    public int scan_minFarRaysForCorridor = 2;
    public LayerMask layer_levelGeo = LayerMask.Of(Layers.LevelGeo), layer_levelImpassable = LayerMask.Of(Layers.Impassable);

    /// <summary>
    /// The first is set only when a scan is accepted, not when Enclosed is forced, so a forced
    /// result triggers no late rescan. The second keeps EachFrame from starting a new fallback on
    /// every frame of the wait.
    /// </summary>
    bool _geometryValidated, _lateRescanScheduled;

    LayerMask Walls => layer_levelGeo | layer_levelImpassable;

    /// <summary>A Survivor map is walled, whatever the rays say.</summary>
    bool IsMisclassified => IsSurvivorRun && arenaType != ArenaType.Enclosed;

    public void BeginGeometryScan()
    {
        _geometryValidated = false;
        StartRoutine(ScanArenaGeometryWithValidation());
    }

    /// <summary>
    /// Scans at once, with no wait, retry or validation. If an earlier scan was accepted and this
    /// one misclassifies a Survivor map, WatchClassification picks that up.
    /// </summary>
    public void RequestGeometryRescan()
    {
        Note("Manual geometry rescan requested.");
        ScanArenaGeometry();
    }

    /// <summary>Splits the open directions around their most opposed pair, and says whether the halves face apart.</summary>
    public bool TryFindOpposingClusters(List<Vector3> farDirs, out Vector3 axisA, out Vector3 axisB)
    {
        axisA = axisB = Vector3.Zero;
        if (farDirs.Count < 2)
            return false;

        // The infinite start value lets the first pair win, and later pairs replace it only when
        // they are more opposed.
        var (seedA, seedB, least) = (farDirs[0], farDirs[1], float.PositiveInfinity);
        for (var a = 0; a < farDirs.Count; a++)
        {
            for (var b = a + 1; b < farDirs.Count; b++)
            {
                if (Vector3.Dot(farDirs[a], farDirs[b]) is var dot && dot < least)
                    (seedA, seedB, least) = (farDirs[a], farDirs[b], dot);
            }
        }

        foreach (var direction in farDirs)
        {
            // Each direction joins the seed it is closer to, and a tie goes to A. Directions at 0,
            // 22.5 and 180 degrees have 0 and 180 as seeds; the axes become 11.25 and 180, and
            // their dot of about -0.98 passes the default threshold.
            if (Vector3.Dot(seedA, direction) >= Vector3.Dot(seedB, direction))
                axisA += direction;
            else
                axisB += direction;
        }

        (axisA, axisB) = (axisA.Normalized, axisB.Normalized);
        var opposition = Vector3.Dot(axisA, axisB);
        Note($"Cluster analysis — axisA {axisA:F2}  axisB {axisB:F2}  opposition dot {opposition:F3}  " +
            $"(threshold ≤ -{scan_corridorOppositionThreshold:F2})");
        return opposition <= -scan_corridorOppositionThreshold;
    }

    /// <summary>None when the walls face each other and cancel out.</summary>
    static Vector3? AverageWallNormal(List<RayHit> hits)
    {
        var sum = hits.Aggregate(Vector3.Zero, (total, hit) => total + hit.Normal.Flat.Normalized);
        return sum.Length() > 1e-3f ? sum.Normalized : null;
    }

    IEnumerator<Wait> ScanArenaGeometryWithValidation()
    {
        for (var attempt = 1; attempt <= MaxGeometryScanAttempts; attempt++)
        {
            // The delays need an entry for each attempt. Together they allow 19 seconds before
            // Enclosed is forced.
            var delay = GeometryScanRetryDelays[attempt - 1];
            Note($"Geometry scan attempt {attempt}/{MaxGeometryScanAttempts} — waiting {delay}s for geometry to load.");
            yield return Wait.Seconds(delay);
            ScanArenaGeometry();
            if (!IsMisclassified)
            {
                _geometryValidated = true;
                Note($"Geometry scan validated as {arenaType} after {attempt} attempt(s).");
                yield break;
            }

            Note($"Scan returned {arenaType} but campaign expects Enclosed (Survivor mode). Retrying — " +
                $"attempt {attempt}/{MaxGeometryScanAttempts}.");
            // Unknown makes GetValidSpawnLocation use the walker during the next wait, instead of
            // sampling for the rejected class.
            arenaType = ArenaType.Unknown;
        }

        Note(" All scan attempts failed validation. Forcing Enclosed classification for Survivor map.");
        ClassifyAsEnclosed();
    }

    void WatchClassification()
    {
        if (_geometryValidated && IsMisclassified && !_lateRescanScheduled)
            StartRoutine(LateRescanFallback());
    }

    IEnumerator<Wait> LateRescanFallback()
    {
        _lateRescanScheduled = true;
        yield return Wait.Seconds(LateRescanDelay);
        Note("Late rescan fallback — Survivor map not yet Enclosed. Rescanning.");
        (arenaType, _lateRescanScheduled) = (ArenaType.Unknown, false);
        // This clears _geometryValidated, so the watch stays quiet until the new scan has been
        // accepted.
        BeginGeometryScan();
    }

    void ScanArenaGeometry()
    {
        // The old cells and any bake still running belong to the previous classification, so they
        // go whatever the rays find.
        ClearSpawnGrid();
        List<RayHit> hits = [];
        List<Vector3> farDirs = [];
        for (var i = 0; i < scan_rayCount; i++)
        {
            var direction = Vector3.FromHeading(360f * i / scan_rayCount);
            var struck = Physics.Raycast(Vector3.Up, direction, scan_rayLength, Walls, out var hit);
            if (struck)
                hits.Add(hit);
            // A miss and a distant hit both count as a way out. With the default threshold a hit
            // at 40 enters both lists, so an arena with only distant walls is still tested as a
            // corridor and not taken for open.
            if (!struck || hit.Distance > scan_nearWallThreshold)
                farDirs.Add(direction);
        }

        Note($"Scan — totalHits: {hits.Count}/{scan_rayCount}  farRays: {farDirs.Count}  " +
            $"nearWallThreshold: {scan_nearWallThreshold}m");
        // The order matters: without hits every direction is far, and opposed groups would be
        // found on an open floor. When the wall normals cancel out, as between two parallel walls,
        // the cross direction is axis A turned by 90 degrees.
        if (hits.Count == 0)
            ClassifyAsOpen();
        else if (farDirs.Count >= scan_minFarRaysForCorridor && TryFindOpposingClusters(farDirs, out var a, out var b))
            ClassifyAsCorridor(a, b, AverageWallNormal(hits) ?? a.Turned(90));
        else
            ClassifyAsEnclosed();
    }

    void ClassifyAsOpen()
    {
        arenaType = ArenaType.Open;
        Note("══ Classified: OPEN — no walls detected. Spawning beyond frustum edge only.");
        StartWalker();
    }

    void ClassifyAsCorridor(Vector3 axisA, Vector3 axisB, Vector3 wallPerp)
    {
        (arenaType, corridor_openAxisA, corridor_openAxisB, corridor_wallPerp) = (ArenaType.Corridor, axisA, axisB, wallPerp);
        Note($"══ Classified: CORRIDOR — open axes {axisA:F2} / {axisB:F2}  initial wallPerp {wallPerp:F2}\n" +
            $"    Wall widths measured from player every {corridor_rescanDistance}m.");
        // Has to follow the assignment above, because the measuring rays fan out around
        // corridor_wallPerp.
        RescanCorridorGeometry();
        StartWalker();
    }

    void ClassifyAsEnclosed()
    {
        arenaType = ArenaType.Enclosed;
        Note("══ Classified: ENCLOSED — baking spawn grid.");
        // Kept so that ClearSpawnGrid can stop the bake when another scan begins.
        baking = StartRoutine(BakeSpawnGrid());
        StartWalker();
    }
}
