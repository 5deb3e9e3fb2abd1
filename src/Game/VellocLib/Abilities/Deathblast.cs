/*
 * Answers a bus event with a pooled blast: the event's figures are read first, then a copy of the
 * data's template is pulled, given this ability, moved and switched on.
 */
using Gloamreach.Game.Player;
using VellocLib.Events;

namespace VellocLib.Abilities;

/// <summary>Leaves a blast wherever its event says.</summary>
public sealed class DeathBlastInfo : Ability
{
    const float DamageSharePerLevel = 0.125f;

    public override void Activate()
    {
        base.Activate();
        var damage = PlayerEntity.PlayerEntityExternalRef?.CurrentDamage ?? 0;
        abilityDamage = Maths.FloorToInt(damage * abilityLevel * DamageSharePerLevel);
    }

    public override void EventHandler(EventInfo info)
    {
        base.EventHandler(info);
        // The base handler's early return ends only its own call, so a stopped ability is tested
        // for again here.
        if (!isRunning || Data.Template is not { } template)
            return;

        var blast = PoolUtil.Pull(template, "AbilityHolder");
        blast.Init(this);
        blast.Node.Teleport(info.Get<Vector3>("StartPosition"));
        blast.Node.Active = true;
    }

    /// <summary>
    /// Clone() passes the ability itself, which the base version rejects by throwing, so this makes
    /// a new instance instead.
    /// </summary>
    public override Ability Clone(Ability ability) => new DeathBlastInfo();
}

/// <summary>The blast that a <see cref="DeathBlastInfo"/> leaves.</summary>
public sealed class Deathblast : AbilityObject
{
    public DeathBlastInfo? info => ability as DeathBlastInfo;
}
