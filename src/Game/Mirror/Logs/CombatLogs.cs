using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>Rows that are heard once: the server is asked to delete each soon after it arrives.</summary>
public abstract class CombatLog<T, C>(Func<T, ulong> entityOf) : TableMirror<T, C>
    where T : class, IRow<T> where C : RowWrapper<T, C>, new()
{
    public override bool HasResolver => false;

    public override bool HasServerIds => true;

    public bool TryFind(ulong entityId, [NotNullWhen(true)] out List<C>? rows) =>
        (rows = Held.Where(item => entityOf(item.Data) == entityId).ToList() is { Count: > 0 } found ? found : null) is not null;

    protected override void WhenAdded(C item) => SpacetimeService.Instance?.ScheduleBurn(item);

    protected override void WhenRemoved(C item) => SpacetimeService.Instance?.CancelBurn(item);
}

/// <summary>Attacks, by attacker.</summary>
public sealed class StAttackLog() : CombatLog<Attack, StAttack>(row => row.EntityId);

/// <summary>Hits, by defender.</summary>
public sealed class StDamageLog() : CombatLog<Hurt, StDamage>(row => row.DefenderEntityId);

/// <summary>Heals, by the healed.</summary>
public sealed class StHealingLog() : CombatLog<Heal, StHeal>(row => row.HealedEntityId);

public sealed class StAttack : RowWrapper<Attack, StAttack>
{
    public override void Burn() => SpacetimeMirror.BurnAttack(ServerId);
}

public sealed class StDamage : RowWrapper<Hurt, StDamage>
{
    public override void Burn() => SpacetimeMirror.BurnDamage(ServerId);
}

public sealed class StHeal : RowWrapper<Heal, StHeal>
{
    public override void Burn() => SpacetimeMirror.BurnHeal(ServerId);
}
