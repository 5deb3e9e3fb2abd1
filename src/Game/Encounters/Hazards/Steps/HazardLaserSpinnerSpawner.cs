using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Plants turning flame-throwers around the champion.</summary>
public sealed class HazardLaserSpinnerSpawner : ScatteredHazard
{
    public HazardLaserSpinner spinnerPrefab = null!;

    public HazardLaserSpinnerSpawner() => maxNoiseValue = 1;

    protected override void Plant(Vector3 position) => PlantedHazard.Plant(spinnerPrefab, position, totalHazardDuration);
}
