namespace Gloamreach.Game.Encounters.Bosses;

/// <summary>A boss whose close attack has a reach of its own, whatever its parameters' attack range.</summary>
public abstract class BrawlerBoss : BossEntity
{
    public float meleeRange;

    protected override bool WantsToAttack(Vector3 offset) => offset.Length() < meleeRange;
}

/// <summary>The Grove's bosses swing round at a fixed rate, whatever their turn speed.</summary>
public abstract class GroveBoss : BrawlerBoss
{
    protected override bool KeepsUnitHeading => false;

    protected override float TurnShare => isInAbility ? 0.02f : 0.1f;
}
