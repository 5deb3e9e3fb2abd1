namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A pillar. It sinks when a boss comes near, so that it never pens one in.</summary>
public sealed class PillarHazard : PlantedHazard
{
    public float bossTooCloseDistance = 3;

    protected override bool IsCutShort => BossTouched();

    public bool BossTouched() => LivingBosses.Instance?.IsAnyWithin(Node.Position, bossTooCloseDistance) ?? false;
}
