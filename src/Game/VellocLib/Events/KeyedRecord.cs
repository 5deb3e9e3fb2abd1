namespace VellocLib.Events;

/// <summary>Values of any type under interned keys. One that is absent, or of another type, reads as the default.</summary>
public abstract class KeyedRecord(Func<string, int> intern, Dictionary<int, object?>? data)
{
    readonly Dictionary<int, object?> _data = data ?? [];

    public void Push(string key, object? value) => Push(intern(key), value);

    public void Push(int key, object? value) => _data.Add(key, value);

    public bool TryGet<T>(int key, out T? value)
    {
        var stored = _data.GetValueOrDefault(key);
        value = stored is T typed ? typed : default;
        return stored is T;
    }

    public T? Get<T>(int key) => TryGet<T>(key, out var value) ? value : default;

    public T? Get<T>(string key) => Get<T>(intern(key));
}

/// <summary>What the bus tells its listeners.</summary>
public sealed class EventInfo(EventBus.EventTypes type, Dictionary<int, object?>? data = null)
    : KeyedRecord(EventKeys.EventHash, data)
{
    public EventBus.EventTypes Type => type;
}

/// <summary>An ability's own values.</summary>
public sealed class AbilityInfo(Dictionary<int, object?>? data = null) : KeyedRecord(AbilityKeys.AbilityHash, data);
