using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player.Abilities;

namespace Gloamreach.Game.Player.Skills.Invoker;

/// <summary>
/// Keeps a champion's floating book turned to its target, whichever way the champion faces. It counts as a special ability
/// only so that the champion's card levels switch it on; its level and the shared statistics change nothing.
/// </summary>
public sealed class InvokerBookAttack : Behaviour, ISpecialAbility
{
    /// <summary>The most that it turns in a step.</summary>
    public float maxDegrees = 1;

    float heading;

    public EnemyEntity? currentTarget => PlayerEntity.PlayerEntityExternalRef.currentEnemyTarget;

    public ulong attackerEntityId => PlayerEntity.PlayerEntityExternalRef.entityId;

    public void SetEntity(PlayerEntity entity)
    {
    }

    public void SetLevel(
        int level, float elementalDamageBonus, int critChance, int critDam, int area, int cooldown, PlayerEntity ownerEntity)
    {
    }

    public void CloseBook() => Node.Active = false;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnPlayerDeath, CloseBook);

    protected override void EachStep()
    {
        if (SpacetimeMirror.TransitioningScenes || Hub.Gameplay.IsPaused)
            return;

        if (currentTarget is { } target)
            heading = Maths.TurnTowards(heading, (target.Node.Position - Node.Position).Heading, maxDegrees);
        Node.Heading = heading;
    }
}
