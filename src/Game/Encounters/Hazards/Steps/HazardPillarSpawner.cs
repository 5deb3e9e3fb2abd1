using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Raises pillars around the champion.</summary>
public sealed class HazardPillarSpawner : ScatteredHazard
{
    public PillarHazard pillarPrefab = null!;

    protected override void Plant(Vector3 position) => PlantedHazard.Plant(pillarPrefab, position, totalHazardDuration);
}
