namespace Gloamreach.Game.Encounters.Bosses;

/// <summary>A boss whose close attack has a reach of its own, whatever its parameters' attack range.</summary>
public abstract class BrawlerBoss : BossEntity
{
    public float meleeRange;

    protected override bool WantsToAttack(Vector3 offset) => offset.Length() < meleeRange;
}
