using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Plants totems around the champion, each drawn by weight.</summary>
public sealed class HazardTotemSpawner : ScatteredHazard
{
    public List<WeightedTotem> totemPool = [];

    public HazardTotemSpawner() =>
        (minCount, maxCount, elementSpacing, spawnStaggerDelay, totalHazardDuration) = (2, 4, 3, 0.15f, 8);

    protected override string? Lack => totemPool.Count == 0 ? "No totem prefabs configured in TotemPool" : base.Lack;

    public BuffTotemHazard? SelectWeightedTotemPrefab()
    {
        var roll = Dice.Value * totemPool.Sum(totem => totem.weight);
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

    public sealed record WeightedTotem(BuffTotemHazard prefab, float weight);
}
