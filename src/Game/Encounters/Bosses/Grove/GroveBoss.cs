namespace Gloamreach.Game.Encounters.Bosses.Grove;

/// <summary>The Grove's bosses swing round at a fixed rate, whatever their turn speed.</summary>
public abstract class GroveBoss : BrawlerBoss
{
    protected override bool KeepsUnitHeading => false;

    protected override float TurnShare => isInAbility ? 0.02f : 0.1f;
}
