using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The enemy table of each instance, keyed by the instance's id. Updates are heard on the table.</summary>
public sealed class StBestiary : TableMirror<Enemy, StEnemy>
{
    // As many spare lists as the roll's updates take turns with, and a few more.
    const int RollSpares = 8;

    public StEnemy? myTable { get; private set; }

    public IReadOnlyCollection<StEnemy> EnemyInstances => Held;

    protected override bool AnnouncesUpdates => false;

    public StEnemy? FindByInstance(ulong instanceId) => Find(instanceId);

    public bool ContainsInstance(ulong instanceId) => ById.ContainsKey(instanceId);

    /// <summary>
    /// Room for a roll of that many slots, on the thread that reads it. A roll is read into spare lists and values, which
    /// otherwise grow only as a crowd first reaches a size, in the middle of its fight.
    /// </summary>
    public void ReserveRoll(int slots)
    {
        RetiredRows<EnemyValue>.Stock(slots, static () => new EnemyValue());
        myTable?.Data.EnemyValues.EnsureCapacity(slots);
        myTable?.Reserve(slots);

        // Updates of the roll take turns between the list that the cache holds and the few spares given back last, as
        // several may come in a frame: those are taken first, and so given room, and go back in their order.
        var spares = new List<EnemyValue>[RollSpares];
        for (var i = 0; i < spares.Length; i++)
            spares[i] = SpareLists<EnemyValue>.Take(slots);
        for (var i = spares.Length - 1; i >= 0; i--)
            SpareLists<EnemyValue>.Give(spares[i]);
    }

    protected override void WhenAdded(StEnemy table)
    {
        if (table.Data.Owner == SpacetimeService.LocalIdentity)
            myTable = table;
    }
}

/// <summary>
/// The enemies that the server has validated in one instance. Turns each update of the row into events per slot.
/// </summary>
public sealed class StEnemy : RowWrapper<Enemy, StEnemy>
{
    readonly Dictionary<int, EnemyValue> bySlot = [];

    /// <summary>Raised for each value that newly occupies a slot.</summary>
    public Signal<EnemyValue> onEnemyInserted = new();

    /// <summary>By the spawn id that the validation request carried.</summary>
    public EnemyValue? FindEnemy(int spawnId)
    {
        foreach (var value in bySlot.Values)
        {
            if (value.InstanceId == spawnId)
                return value;
        }

        return null;
    }

    public bool TryFindEnemy(int spawnId, [NotNullWhen(true)] out EnemyValue? found) => (found = FindEnemy(spawnId)) is not null;

    public void Reserve(int slots) => bySlot.EnsureCapacity(slots);

    // Slots past the end are free: a new run starts with a shorter list, and reuses the spawn ids.
    protected override void WhenUpdated(Enemy previous, Enemy next)
    {
        for (var slot = 0; slot < Math.Max(previous.EnemyValues.Count, next.EnemyValues.Count); slot++)
        {
            var value = slot < next.EnemyValues.Count && next.EnemyValues[slot].UniqueId != 0 ? next.EnemyValues[slot] : null;
            var held = bySlot.GetValueOrDefault(slot);
            if (value == held)
            {
                // An equal copy from a new link: the cache uses the old one again once this update is heard.
                if (value is not null && !ReferenceEquals(value, held))
                    bySlot[slot] = value;
                continue;
            }

            var isSameEnemy = value?.UniqueId == held?.UniqueId;
            if (!isSameEnemy && bySlot.Remove(slot))
                held!.InvokeDelete();
            if (value is null)
                continue;

            bySlot[slot] = value;
            if (isSameEnemy)
                value.InvokeUpdate();
            else
                onEnemyInserted.Invoke(value);
        }
    }
}
