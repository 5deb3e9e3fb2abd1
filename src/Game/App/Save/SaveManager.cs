/*
 * Loads the save document on first request, keeps it in currentData and writes it as encrypted
 * JSON. RequestCurrentData goes through InitLoad, which decrypts, parses and repairs the file or
 * falls back to a new document. File writes pass through Write, but only RequestCurrentData,
 * ResetSave and InitSave put a document in the cache; InitLoad, NewSave and ValidateLoadedData
 * just return theirs. InitSave collects the state from the other managers, writes it and then
 * announces it.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Gloamreach.Game.App;

/// <summary>Reads and writes the local save file. The menu still takes a few defaults from it.</summary>
public static class SaveManager
{
    const string fileName = "GRSD.json";

    /// <summary>
    /// SaveData keeps its state in public fields, which the serializer skips unless told to include
    /// them.
    /// </summary>
    static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };
    static SaveData? currentData;

    public static SaveData RequestCurrentData => currentData ??= InitLoad();

    static string FilePath => Path.Combine(Shell.DataFolder!, fileName);

    static DEAOfficeManager Cipher => new(Platform.Build.SaveKey, Platform.Build.SaveIV);

    public static SaveData InitLoad()
    {
        if (!File.Exists(FilePath))
            return NewSave();
        try
        {
            var document = JsonSerializer.Deserialize<SaveData>(Cipher.Decrypt(File.ReadAllText(FilePath)), Compact);
            // A file holding just the JSON word null parses to no document; the throw sends it
            // down the same path as damaged text.
            return document?.Repaired() ?? throw new JsonException();
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or JsonException)
        {
            // SetAside must run before NewSave, which writes to the same path and would replace
            // the unreadable file.
            Log.Warning($"The save file was unreadable, so a new one is made. It is kept as {SafeFile.SetAside(FilePath)}.");
            return NewSave();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save file could not be opened, so defaults are used and it is left as it is: {exception.Message}");
            // Unlike the branch above, this writes nothing, as the file's content may be good and
            // only out of reach for now.
            return SaveData.NewData();
        }
    }

    public static SaveData NewSave() => Write(SaveData.NewData(), Compact);

    /// <summary>
    /// Writes a new save to text and reads it back, touching no file: the reader's code, made for the save's shape when first
    /// run, is then ready for the real read. It may run on any thread.
    /// </summary>
    [Warm(Occasions.Menu, AnyThread = true)]
    public static void Rehearse() => JsonSerializer.Deserialize<SaveData>(
        Cipher.Decrypt(Cipher.Encrypt(JsonSerializer.Serialize(SaveData.NewData(), Compact))), Compact);

    public static void ResetSave() => currentData = Write(SaveData.NewData(), Indented);

    public static SaveData ValidateLoadedData(SaveData data) => Write(data.Repaired(), Indented);

    public static void ResetButton()
    {
        ResetSave();
        Shell.Quit();
    }

    public static void SaveCurrentData() => InitSave();

    /// <summary>Writes the player's present state, as the server has it.</summary>
    public static SaveData InitSave()
    {
        currentData = Write(new SaveData
        {
            shards = CurrencyManager.ChampShards,
            gems = CurrencyManager.LevelGems,
            championLevels = ChampionUnlocks.ChampionLevels,
            arenasUnlocked = ArenaUnlocks.UnlockedArenas,
            equipedGear = [.. PlayerGearInventory.EquipedGear.Select(Saved)],
            itemBank = [.. PlayerGearInventory.ItemBank.Select(Saved)],
            talentPoints = CurrencyManager.TalentPoints,
            talentNodes = TalentUnlocks.ActiveNodes,
            activeTalentAssets = TalentUnlocks.ActiveTalentAssets,
        }, Indented);
        // Comes after currentData is set, because ChampionUnlocks answers by reading
        // RequestCurrentData.
        Hub.Gameplay.OnSaveDataUpdated.Invoke();
        return currentData;
    }

    public static void PurgeSaveFile()
    {
        // Cleared even when no file exists, so the next RequestCurrentData loads afresh and,
        // finding no file, creates a save.
        currentData = null;
        if (!File.Exists(FilePath))
        {
            Log.Warning("No save file found to delete.");
            return;
        }

        File.Delete(FilePath);
        Log.Info("Save file deleted at: " + FilePath);
    }

    public static void RevealGear()
    {
        foreach (var entry in RequestCurrentData.equipedGear)
            Log.Info(entry.ItemID);
    }

    /// <summary>
    /// An empty gear slot becomes a default entry, so the others keep their positions.
    /// </summary>
    static SavedItem Saved(ItemBankEntry? entry) =>
        entry is null ? default : new(entry.ItemQuantity, entry.IsCurrency) { ItemID = entry.ItemID };

    static SaveData Write(SaveData data, JsonSerializerOptions form)
    {
        SafeFile.Replace(FilePath, Cipher.Encrypt(JsonSerializer.Serialize(data, form)));
        return data;
    }
}
