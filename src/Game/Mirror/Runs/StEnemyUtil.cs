/*
 * Holds two static tables from slot number to a combined delegate, one for updates and one for
 * deletions. Joining and leaving rewrite the entry of the value's slot, and the invoke methods
 * hand the value to whatever is joined there.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>Listeners of single enemy slots. They stay with the slot when another enemy takes it.</summary>
public static class StEnemyUtil
{
    static readonly Dictionary<int, Action<EnemyValue>?> OnUpdate = [];
    static readonly Dictionary<int, Action<EnemyValue>?> OnDelete = [];

    extension(EnemyValue value)
    {
        public EnemyDataEntry? Blueprint() => SpacetimeQuery.Find<EnemyDataEntry>(value.Address);

        // An unknown slot gives null, and null plus a listener is that listener, so a first join
        // needs no setup.
        public void JoinUpdate(Action<EnemyValue> listener) =>
            OnUpdate[value.Slot] = OnUpdate.GetValueOrDefault(value.Slot) + listener;

        public void JoinDelete(Action<EnemyValue> listener) =>
            OnDelete[value.Slot] = OnDelete.GetValueOrDefault(value.Slot) + listener;

        // Removes one matching join; the key stays with null when none is left.
        public void LeaveUpdate(Action<EnemyValue> listener) =>
            OnUpdate[value.Slot] = OnUpdate.GetValueOrDefault(value.Slot) - listener;

        public void LeaveDelete(Action<EnemyValue> listener) =>
            OnDelete[value.Slot] = OnDelete.GetValueOrDefault(value.Slot) - listener;

        public void InvokeUpdate() => Guard.Raise(OnUpdate.GetValueOrDefault(value.Slot), value);

        public void InvokeDelete() => Guard.Raise(OnDelete.GetValueOrDefault(value.Slot), value);
    }
}
