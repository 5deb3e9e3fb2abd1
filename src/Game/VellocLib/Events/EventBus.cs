/*
 * Routes a record by its type through one static map of delegates. An entry starts as a lambda
 * that raises the matching event, and Register appends handlers behind it, so event subscribers
 * hear first. A handler stays until Unregister removes it, whatever becomes of its owner.
 */
namespace VellocLib.Events;

/// <summary>Delivers a record to the handlers registered for its type, and to the event of the same name.</summary>
public static class EventBus
{
    public enum EventTypes { OnCast, OnAttack, OnTick, OnApply, OnExpire, OnEnemyDeath, Count }

    /// <summary>
    /// The lambdas read their event when invoked, so later subscribers are heard too. Count has no
    /// entry, and using it as a type throws KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<EventTypes, Action<EventInfo>?> _eventMap = new()
    {
        [EventTypes.OnCast] = info => OnCast?.Invoke(info),
        [EventTypes.OnAttack] = info => OnAttack?.Invoke(info),
        [EventTypes.OnTick] = info => OnTick?.Invoke(info),
        [EventTypes.OnApply] = info => OnApply?.Invoke(info),
        [EventTypes.OnExpire] = info => OnExpire?.Invoke(info),
        [EventTypes.OnEnemyDeath] = info => OnEnemyDeath?.Invoke(info),
    };

    public static event Action<EventInfo>? OnCast, OnAttack, OnTick, OnApply, OnExpire, OnEnemyDeath;

    public static void Register(EventTypes type, Action<EventInfo> handler) => _eventMap[type] += handler;

    public static void Unregister(EventTypes type, Action<EventInfo> handler) => _eventMap[type] -= handler;

    public static void Trigger(EventInfo info) => _eventMap[info.Type]?.Invoke(info);
}
