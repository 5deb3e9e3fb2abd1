using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>Rows that are heard once: the server is asked to delete each soon after it arrives.</summary>
public abstract class CombatLog<T, C>(Func<T, ulong> entityOf) : TableMirror<T, C>
    where T : class, IRow<T>, new() where C : RowWrapper<T, C>, new()
{
    public override bool HasResolver => false;

    public override bool HasServerIds => true;

    // A fight's reports come back a few at a time and are burned soon after, so a wrapper that went serves the next row.
    protected override bool ReusesWrappers => true;

    /// <summary>How many of a kind a fight may hold at once before their burns: rows, wrappers and listeners made ahead.</summary>
    const int ReadyAhead = 64;

    public override void MakeReady()
    {
        if (SpacetimeService.Conn is not { } connection)
            return;

        MakeReady(ReadyAhead);
        connection.Db.Of<T>().Reserve(ReadyAhead);
        RetiredRows<T>.Stock(ReadyAhead, static () => new T());
    }

    // By entity, so that a listener reads one entity's rows without passing over the rest. A group once made stays.
    readonly Dictionary<ulong, Dictionary<ulong, C>> byEntity = [];

    /// <summary>A live view of the entity's rows; false only for an entity that never had one.</summary>
    public bool TryFind(ulong entityId, [NotNullWhen(true)] out IReadOnlyCollection<C>? rows)
    {
        rows = byEntity.TryGetValue(entityId, out var group) ? group.Values : null;
        return rows is not null;
    }

    protected override void WhenAdded(C item)
    {
        var entity = entityOf(item.Data);
        if (!byEntity.TryGetValue(entity, out var group))
            byEntity[entity] = group = [];
        group[item.ServerId] = item;
        SpacetimeService.Instance?.ScheduleBurn(item);
    }

    protected override void WhenRemoved(C item)
    {
        if (byEntity.TryGetValue(entityOf(item.Data), out var group))
            group.Remove(item.ServerId);
        SpacetimeService.Instance?.CancelBurn(item);
    }

    public override void Dispose()
    {
        base.Dispose();
        byEntity.Clear();
    }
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
