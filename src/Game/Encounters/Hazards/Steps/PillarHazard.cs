namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Raises pillars around the champion.</summary>
public sealed class HazardPillarSpawner : ScatteredHazard
{
    public PillarHazard pillarPrefab = null!;

    protected override void Plant(Vector3 position) => PlantedHazard.Plant(pillarPrefab, position, totalHazardDuration);
}

/// <summary>A pillar. It sinks when a boss comes near, so that it never pens one in.</summary>
public sealed class PillarHazard : PlantedHazard
{
    public float bossTooCloseDistance = 3;

    protected override bool IsCutShort => BossTouched();

    public bool BossTouched() => HazardManager.Instance?.IsBossWithin(Node.Position, bossTooCloseDistance) ?? false;
}
