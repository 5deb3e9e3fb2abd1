using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamreach.Engine;

/// <summary>Small choices that outlive the process. Changes reach the disk at the end of a frame, within a second.</summary>
public static class Settings
{
    const double SaveIntervalSeconds = 1;

    static Dictionary<string, string> values = [];
    static string? path;
    static bool hasChanges;
    static double nextSave;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        hasChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void Delete(string key) => hasChanges |= values.Remove(key);

    public static void Save()
    {
        if (!hasChanges || path is null)
            return;
        hasChanges = false;
        try
        {
            SafeFile.Replace(path, JsonSerializer.Serialize(values, SettingsJson.Default.DictionaryStringString));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved: {exception.Message}");
        }
    }

    // A save waits for the disk, and a slider that is being dragged changes its setting in every frame.
    internal static void SaveIfDue()
    {
        if (!hasChanges || Clock.Elapsed < nextSave)
            return;
        nextSave = Clock.Elapsed + SaveIntervalSeconds;
        Save();
    }

    /// <param name="folder">Null keeps the settings in memory.</param>
    internal static void Open(string? folder)
    {
        (values, hasChanges, nextSave) = ([], false, 0);
        path = folder is null ? null : Path.Combine(folder, "settings.json");
        if (!File.Exists(path))
            return;
        try
        {
            values = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.DictionaryStringString) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning($"The settings were unreadable, so defaults are used. They are kept as {SafeFile.SetAside(path)}.");
        }
    }

    static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}

// Read before the first picture: a generated reader spares the start the serializer's reflection.
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsJson : JsonSerializerContext;
