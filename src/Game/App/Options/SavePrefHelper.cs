/*
 * Stores one value per subclass in Settings, choosing the stored form from the type of the value
 * passed in.
 */
namespace Gloamreach.Game.App;

/// <summary>A typed stored setting whose key is the name of its class.</summary>
public abstract class SavePrefHelper
{
    /// <summary>
    /// Renaming a subclass changes its key, so a value stored under the old name is no longer
    /// found.
    /// </summary>
    public string Key => GetType().Name;

    /// <summary>
    /// The default's type picks the reader, so it must match the type saved; a null string matches
    /// no case and throws once the key exists.
    /// </summary>
    public T Load<T>(T defaultValue) => !Settings.Has(Key) ? defaultValue : (T)(defaultValue switch
    {
        int => Settings.GetInt(Key),
        bool => Settings.GetInt(Key) == 1,
        float => Settings.GetFloat(Key),
        string => (object)Settings.GetString(Key),
        _ => throw Unsupported<T>(),
    });

    public void Save<T>(T value)
    {
        switch (value)
        {
            case int number: Settings.Set(Key, number); break;
            case bool flag: Settings.Set(Key, flag ? 1 : 0); break;
            case float number: Settings.Set(Key, number); break;
            case string text: Settings.Set(Key, text); break;
            default: throw Unsupported<T>();
        }
    }

    public void Clear() => Settings.Delete(Key);

    static NotSupportedException Unsupported<T>() => new($"A setting cannot hold a {typeof(T).Name}.");
}

public sealed class LastSurvivorArena : SavePrefHelper;

public sealed class LastInfiniteArena : SavePrefHelper;
