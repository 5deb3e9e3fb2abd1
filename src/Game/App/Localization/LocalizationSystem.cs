/*
 * Looks up interface texts by key in one table per language, held in an array that the Language
 * value indexes. A lookup that finds no tables runs Init, which settles the language from the
 * stored setting and loads the tables through CSVLoader; later lookups reuse them.
 * ChangeLanguageButtonFunction only switches which table GetLocalizedValue reads, so it needs no
 * reload.
 */
namespace Gloamreach.Game.App;

/// <summary>The interface's fixed texts, in the player's language. A key with no translation shows as itself.</summary>
public static class LocalizationSystem
{
    const string Setting = "preferedLanguage";

    public static readonly IReadOnlyList<string> LocalizedLanguage = ["English", "Romanian"];

    /// <summary>
    /// Codes of the sheet's columns, in the order of Language: position 1, rm, fills the table for
    /// Romanian.
    /// </summary>
    static readonly string[] languageNames = ["en", "rm"];
    static Dictionary<string, string>[]? localizedLanguage;

    /// <summary>
    /// These numbers are stored in the settings and index the tables, so reordering them would
    /// change what a saved choice means.
    /// </summary>
    public enum Language { English, Romanian }

    public static Language language { get; private set; }

    static Dictionary<string, string>[] Tables
    {
        get
        {
            if (localizedLanguage is null)
                Init();
            return localizedLanguage!;
        }
    }

    public static void Init()
    {
        // The system's language counts only until a choice is stored.
        if (!Settings.Has(Setting))
            Settings.Set(Setting, (int)(IsSystemRomanian() ? Language.Romanian : Language.English));
        language = Known(Settings.GetInt(Setting));
        UpdateDictionaries();
    }

    public static void UpdateDictionaries() =>
        localizedLanguage = Array.ConvertAll(languageNames, CSVLoader.LoadCSV().GetDictionaryValues);

    public static string GetLocalizedValue(string key) => Tables[(int)language].GetValueOrDefault(key, key);

    public static string GetTempValue(string key, int languageIndex) =>
        Tables[(int)Known(languageIndex)].GetValueOrDefault(key, key);

    public static IReadOnlyDictionary<string, string> GetDictionaryForEditor() => Tables[(int)Language.English];

    public static IReadOnlyList<string> GetLanguageAbreviations() => languageNames;

    /// <summary>For a language control: later lookups use that language. The stored choice and shown texts stay.</summary>
    public static void ChangeLanguageButtonFunction(int index) => language = Known(index);

    /// <summary>
    /// An undefined number, such as 7, becomes English, which keeps the table index in range.
    /// </summary>
    static Language Known(int index) => Enum.IsDefined((Language)index) ? (Language)index : Language.English;

    static bool IsSystemRomanian() => Shell.Desktop.Language.StartsWith("ro", StringComparison.OrdinalIgnoreCase);
}

/// <summary>A key that resolves to its text.</summary>
public readonly record struct LocalizedString(string key)
{
    public string value => LocalizationSystem.GetLocalizedValue(key);

    public static implicit operator LocalizedString(string key) => new(key);
}
