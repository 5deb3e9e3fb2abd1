/*
 * Gives a text a number that stays the same for the life of the process, and finds the text again
 * from that number. Events and abilities each have their own registry, so a number should be read
 * back only through the class that issued it. String hash codes differ between runs of .NET, so
 * the numbers must not be saved or sent.
 */
namespace VellocLib.Events;

/// <summary>Interns texts as numbers, so that records are keyed by an integer.</summary>
sealed class KeyRegistry
{
    readonly Dictionary<string, int> _keyToHash = [];
    readonly Dictionary<int, string> _hashToKey = [];

    /// <summary>
    /// A text whose number is taken moves on to the next free one: if its hash code is 7 and 7
    /// belongs to another text, it gets 8. Past int.MaxValue the search wraps to int.MinValue.
    /// </summary>
    public int Hash(string key)
    {
        if (_keyToHash.TryGetValue(key, out var hash))
            return hash;

        // Two texts with one hash code must not share a key.
        for (hash = key.GetHashCode(); !_hashToKey.TryAdd(hash, key);)
            hash = unchecked(hash + 1);
        return _keyToHash[key] = hash;
    }

    public string GetName(int hash) =>
        _hashToKey.GetValueOrDefault(hash) ?? throw new KeyNotFoundException($"No matching hash found {hash}");
}

/// <summary>The keys of an <see cref="EventInfo"/>.</summary>
public static class EventKeys
{
    /// <summary>
    /// Must stay above the properties: static initialisers run in textual order, and theirs already
    /// use it.
    /// </summary>
    static readonly KeyRegistry Registry = new();

    public static int Health { get; } = EventHash(nameof(Health));

    public static int Damage { get; } = EventHash(nameof(Damage));

    public static int Mana { get; } = EventHash(nameof(Mana));

    public static int Target { get; } = EventHash(nameof(Target));

    public static int Caster { get; } = EventHash(nameof(Caster));

    public static int Level { get; } = EventHash(nameof(Level));

    public static int Radius { get; } = EventHash(nameof(Radius));

    public static int EventHash(string key) => Registry.Hash(key);

    public static string GetName(int hash) => Registry.GetName(hash);
}

/// <summary>The keys of an <see cref="AbilityInfo"/>.</summary>
public static class AbilityKeys
{
    static readonly KeyRegistry Registry = new();

    public static int Level { get; } = AbilityHash(nameof(Level));

    public static int Damage { get; } = AbilityHash(nameof(Damage));

    public static int Radius { get; } = AbilityHash(nameof(Radius));

    public static int AbilityHash(string key) => Registry.Hash(key);

    public static string GetName(int hash) => Registry.GetName(hash);
}
