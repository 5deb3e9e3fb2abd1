namespace Gloamreach.Assets.Texts;

/// <summary>The interface's fixed texts in each language. A text's key is its English.</summary>
static class Translations
{
    public static bool Has(string text) =>
        AssetStore.Contains(CSVLoader.AssetKey) && LocalizationSystem.GetDictionaryForEditor().ContainsKey(text);

    public static void Register() => AssetStore.Register(CSVLoader.AssetKey, () =>
    {
        using var reader = new StreamReader(typeof(Translations).Assembly.GetManifestResourceStream("localization.csv")!);
        return reader.ReadToEnd();
    });
}
