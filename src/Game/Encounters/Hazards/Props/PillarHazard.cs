namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A pillar. It sinks when a boss comes near, so that it never pens one in.</summary>
public sealed class PillarHazard : PlantedHazard
{
    public float bossTooCloseDistance = 3;

    /// <summary>Told "Outro" as the pillar leaves.</summary>
    public Animator? animator;

    protected override bool IsCutShort => BossTouched();

    protected override IEnumerator<Wait> Leave()
    {
        animator?.SetTrigger("Outro");
        return base.Leave();
    }

    public bool BossTouched() => LivingBosses.Instance?.IsAnyWithin(Node.Position, bossTooCloseDistance) ?? false;
}
