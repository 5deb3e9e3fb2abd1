using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Plants totems around the champion, each drawn by weight.</summary>
public sealed class HazardTotemSpawner : ScatteredHazard
{
    public List<WeightedTotem> totemPool = [];
    public TotemPattern pattern;
    public int minTotems = 2, maxTotems = 4;

    public HazardTotemSpawner() => (elementSpacing, spawnStaggerDelay, totalHazardDuration) = (3, 0.15f, 8);

    public enum TotemPattern { RandomCluster, CircleAroundPlayer, LinearLine, Grid }

    protected override Layout Pattern => (Layout)pattern;

    protected override (int Min, int Max) Count => (minTotems, maxTotems);

    protected override string? Lack => totemPool.Count == 0 ? "No totem prefabs configured in TotemPool" : base.Lack;

    public BuffTotemHazard? SelectWeightedTotemPrefab()
    {
        // Summed in doubles, so that many small weights lose nothing to rounding.
        var total = 0d;
        foreach (var (_, weight) in totemPool)
            total += weight;

        var roll = Dice.Value * (float)total;
        foreach (var (prefab, weight) in totemPool)
        {
            if (weight > 0 && (roll -= weight) <= 0)
                return prefab;
        }

        return null;
    }

    protected override void Plant(Vector3 position)
    {
        if (SelectWeightedTotemPrefab() is { } totem)
            PlantedHazard.Plant(totem, position, totalHazardDuration);
    }

    /// <summary>In fields, where a run's compile looks for the templates that it will copy.</summary>
    public sealed record WeightedTotem(BuffTotemHazard prefab, float weight)
    {
        public readonly BuffTotemHazard prefab = prefab;
        public readonly float weight = weight;
    }
}
