/*
 * Keeps the corridor's two half-widths current and draws spawn points from them.
 * ClassifyAsCorridor stores the open axes and the cross direction and measures at once; after that
 * WatchCorridor, called from EachFrame, measures again when the champion has gone far enough from
 * the last measuring place. SpawnCorridor combines these stored values, and SampleCorridor
 * supplies the walker location while the arena is a corridor.
 */
namespace Gloamreach.Game.Run.Spawning;

// A corridor is measured again as the champion walks it, and enemies come along it from either end.
public sealed partial class EnemySpawner
{
    const float LeastHalfWidth = 0.5f;

    public float corridor_rescanDistance = 12, corridor_rescanRayLength = 30;
    public int corridor_rescanRayCount = 8;
    public float corridor_wallInset = 1, corridor_fallbackHalfWidth = 5;

    Vector3 corridor_openAxisA = Vector3.UnitZ, corridor_openAxisB = -Vector3.UnitZ, corridor_wallPerp = Vector3.UnitX;
    Vector3 corridor_lastScanPos;

    /// <summary>The usable width on the side that the corridor's cross direction points to, and on the other.</summary>
    float corridor_halfWidthA = 5, corridor_halfWidthB = 5;

    /// <summary>A point along the corridor as it was measured, more often ahead of the champion than behind.</summary>
    public Vector3 SpawnCorridor()
    {
        // With opposite axes this is the cosine between the heading and axis A. Walking straight
        // along A gives 1, clamped to 0.3, so A is drawn 80% of the time; a standing champion
        // gives 0 and even odds.
        var lean = Vector3.Dot(Heading ?? default, corridor_openAxisA - corridor_openAxisB) / 2;
        var axis = Dice.Chance(0.5f + Math.Clamp(lean, -0.3f, 0.3f)) ? corridor_openAxisA : corridor_openAxisB;
        var spot = Snapped(ChampionPosition + axis * (survivorSpawnDistance + Dice.Range(2f, 6f))
            + corridor_wallPerp * Dice.Range(-corridor_halfWidthB, corridor_halfWidthA));
        // A wall between the champion and the spot rejects it, since snapping or a bend can put it
        // beyond the corridor's side.
        return Physics.Linecast(ChampionPosition, spot, Walls, out _) ? GetValidWalkerLocation() : spot;
    }

    Vector3 SampleCorridor()
    {
        var (side, x) = (Dice.Chance(0.5f) ? 1 : -1, Dice.Range(-5f, 5f));
        return new Vector3(x, 0, ChampionPosition.Z + side * (survivorSpawnDistance + Dice.Range(0f, 4f)));
    }

    void WatchCorridor()
    {
        var travelled = Vector3.Distance(ChampionPosition, corridor_lastScanPos);
        if (arenaType == ArenaType.Corridor && travelled >= corridor_rescanDistance)
            RescanCorridorGeometry();
    }

    void RescanCorridorGeometry()
    {
        corridor_lastScanPos = ChampionPosition;
        var (sideA, sideB) = (Measure(corridor_wallPerp), Measure(-corridor_wallPerp));
        (corridor_halfWidthA, corridor_halfWidthB) = (sideA.HalfWidth, sideB.HalfWidth);
        Note($"Corridor at {corridor_lastScanPos:F1} — side A: {sideA}  side B: {sideB}  wallPerp {corridor_wallPerp:F2}");
    }

    CorridorSide Measure(Vector3 side)
    {
        var (hits, nearest) = (0, corridor_rescanRayLength);
        // At least one step keeps the division below valid. Eight rays make seven steps, about
        // 25.7 degrees apart, from -90 to 90 around the side.
        var (origin, steps) = (ChampionPosition + 0.5f * Vector3.Up, Math.Max(1, corridor_rescanRayCount - 1));
        for (var i = 0; i <= steps; i++)
        {
            if (Physics.Raycast(origin, side.Turned(-90 + 180f * i / steps), corridor_rescanRayLength, Walls, out var hit))
                (hits, nearest) = (hits + 1, MathF.Min(nearest, hit.Distance));
        }

        // Without a hit the default fallback of 5 less the inset of 1 gives 4. A wall at 1.2 would
        // leave 0.2, which is raised to 0.5 so that the range never closes.
        var toWall = hits > 0 ? nearest : corridor_fallbackHalfWidth;
        return new CorridorSide(hits, nearest, MathF.Max(toWall - corridor_wallInset, LeastHalfWidth));
    }

    readonly record struct CorridorSide(int Hits, float Nearest, float HalfWidth)
    {
        public override string ToString() =>
            $"{Hits} hits, nearest {(Hits > 0 ? $"{Nearest:F2}" : "none")}, half-width {HalfWidth:F2}";
    }
}
