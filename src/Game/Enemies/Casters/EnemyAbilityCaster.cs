using Gloamreach.Game.Player;

namespace Gloamreach.Game.Enemies.Casters;

/// <summary>Carries out an ability for the enemy beside it, which calls it from the events of the ability's clip.</summary>
public abstract class EnemyAbilityCaster : Behaviour
{
    /// <summary>The attacker id of the ability's hits.</summary>
    protected ulong entityId;

    public virtual void PrepareAbility(ulong serverId) => entityId = serverId;

    public virtual void CastAbility(PlayerEntity entity) { }

    public virtual void CastAbility(PlayerEntity entity, Vector3 posiiton) { }

    public virtual void CastAbility(PlayerEntity ent, int damage, Node trap) { }

    public virtual void CastAbility(IDamagable target, Node template) { }

    public virtual void CastAbility2(PlayerEntity entity, int damage) { }

    public virtual void EndAbility2() { }
}
