namespace Gloamreach.Game.Encounters.Hazards.Steps;

public enum ScatterPattern { RandomCluster, CircleAroundPlayer, LinearLine, Grid }

/// <summary>A step that plants a few things around the champion in a pattern, one after another.</summary>
public abstract class ScatteredHazard : HazardController
{
    const float EdgePadding = 1, LeastSpacingShare = 0.75f;

    public ScatterPattern pattern;
    public int minCount = 3, maxCount = 6;
    public float areaRadius = 8, elementSpacing = 2, maxNoiseValue;
    public float spawnStaggerDelay = 0.2f, totalHazardDuration = 5;

    /// <summary>The pattern's points, brought inside the arena. One that crowds an earlier point is dropped.</summary>
    public List<Vector3> CalculateSpawnPositions(Vector3 center, int count)
    {
        var (heading, kept) = (Dice.Range(0f, 360f), new List<Vector3>());
        for (var i = 0; i < count; i++)
        {
            var point = ArenaEdge.ClampToValidBounds(center + Offset(i, count, heading), EdgePadding);
            if (kept.TrueForAll(other => Vector3.Distance(other, point) >= LeastSpacingShare * elementSpacing))
                kept.Add(point);
        }

        return kept;
    }

    protected abstract void Plant(Vector3 position);

    protected override IEnumerator<Wait> OnPlay()
    {
        var points = CalculateSpawnPositions(Champion.Node.Position, Dice.Range(minCount, maxCount + 1));
        return Stagger(points, spawnStaggerDelay, totalHazardDuration, point => Plant(point + Recentred));
    }

    Vector3 Offset(int index, int count, float heading)
    {
        if (pattern == ScatterPattern.RandomCluster)
            return Dice.InDisc() * areaRadius;

        var side = Maths.CeilToInt(MathF.Sqrt(count));
        return new Vector3(Dice.Range(0, maxNoiseValue), 0, Dice.Range(0, maxNoiseValue)) + pattern switch
        {
            ScatterPattern.CircleAroundPlayer => Vector3.FromHeading(heading + 360f / count * index) * areaRadius,
            ScatterPattern.LinearLine => Vector3.FromHeading(heading) * (elementSpacing * (index - (count - 1) / 2f)),
            _ => new Vector3(index / side - (side - 1) / 2f, 0, index % side - (side - 1) / 2f) * elementSpacing,
        };
    }
}
