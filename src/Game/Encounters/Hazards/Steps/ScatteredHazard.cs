namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>
/// A step that plants a few things around the champion in a pattern, one after another. Each kind names its own
/// pattern and counts, whose values are those of <see cref="Layout"/>.
/// </summary>
public abstract class ScatteredHazard : HazardController
{
    const float EdgePadding = 1, LeastSpacingShare = 0.75f;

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

    public enum Layout { RandomCluster, CircleAroundPlayer, LinearLine, Grid }

    protected abstract Layout Pattern { get; }

    /// <summary>The fewest and the most to plant, both included.</summary>
    protected abstract (int Min, int Max) Count { get; }

    protected abstract void Plant(Vector3 position);

    protected override IEnumerator<Wait> OnPlay()
    {
        var points = CalculateSpawnPositions(Champion.Node.Position, Dice.Range(Count.Min, Count.Max + 1));
        return Stagger(points, spawnStaggerDelay, totalHazardDuration, point => Plant(point + Recentred));
    }

    Vector3 Offset(int index, int count, float heading)
    {
        if (Pattern == Layout.RandomCluster)
            return Dice.InDisc() * areaRadius;

        var side = Maths.CeilToInt(MathF.Sqrt(count));
        return new Vector3(Dice.Range(0, maxNoiseValue), 0, Dice.Range(0, maxNoiseValue)) + Pattern switch
        {
            Layout.CircleAroundPlayer => Vector3.FromHeading(heading + 360f / count * index) * areaRadius,
            Layout.LinearLine => Vector3.FromHeading(heading) * (elementSpacing * (index - (count - 1) / 2f)),
            _ => new Vector3(index / side - (side - 1) / 2f, 0, index % side - (side - 1) / 2f) * elementSpacing,
        };
    }
}
