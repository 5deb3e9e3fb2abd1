/*
 * Holds the statistic rows and finds them by entity, then by type. The extension methods on an
 * entity go through the manager in SpacetimeMirror, so they can be used only while the managers
 * exist.
 */
using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The run statistics of entities: health, kills, rewards gathered and the like, one row each.</summary>
public sealed class StEntityStats : TableMirror<EStat, StEntityStat>
{
    public IEnumerable<StEntityStat> All => Held;

    /// <summary>
    /// The query gives rows, and each is exchanged for its held wrapper by id. A row with no
    /// wrapper gives null, which OfType drops.
    /// </summary>
    public IEnumerable<StEntityStat> GetForEntity(ulong entityId) =>
        SpacetimeQuery.Where<EStat, StEntity>(entityId).Select(row => Find(row.ServerId)).OfType<StEntityStat>();

    /// <summary>
    /// Should an entity have two rows of one type, the first found wins.
    /// </summary>
    public bool TryGet(ulong entityId, StatType statType, [NotNullWhen(true)] out StEntityStat? stat) =>
        (stat = GetForEntity(entityId).FirstOrDefault(held => held.Data.StatType == (int)statType)) is not null;
}

/// <summary>One statistic of one entity.</summary>
public sealed class StEntityStat : RowWrapper<EStat, StEntityStat>
{
    public ulong EntityId { get; private set; }

    protected override void WhenBound(EStat row) => EntityId = row.EntityId;
}

/// <summary>Reads an entity's statistics.</summary>
public static class StEntityStatUtil
{
    public static IEnumerable<StEntityStat> GetStats(this StEntity entity) =>
        SpacetimeMirror.EntityStats.GetForEntity(entity.ServerId);

    public static bool TryGetStat(this StEntity entity, StatType type, [NotNullWhen(true)] out StEntityStat? found) =>
        SpacetimeMirror.EntityStats.TryGet(entity.ServerId, type, out found);

    /// <summary>
    /// Zero also stands for a missing statistic; TryGetStat tells the two apart.
    /// </summary>
    public static float GetStatValue(this StEntity entity, StatType type) =>
        entity.TryGetStat(type, out var stat) ? stat.Data.Value : 0;
}
