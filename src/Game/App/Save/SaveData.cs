using System.Text.Json.Serialization;

namespace Gloamreach.Game.App;

/// <summary>The document of the local save file, from before the server held the player's progress.</summary>
public sealed class SaveData
{
    public int shards, gems;
    public int[] championLevels = [];
    public bool[] arenasUnlocked = [];
    public List<SavedItem> itemBank = [];
    public SavedItem[] equipedGear = [];
    public int talentPoints;
    public List<string> talentNodes = [], activeTalentAssets = [];

    public static SaveData NewData() => new SaveData { gems = 300 }.Repaired();

    /// <summary>Fills in what is missing, and fits the lists to the champions and arenas that there are now.</summary>
    public SaveData Repaired()
    {
        var (levels, arenas) = (championLevels ?? [], arenasUnlocked is [_, ..] ? arenasUnlocked : [true]);
        championLevels = Table(Math.Max(levels.Length, ChampionUnlocks.Amount), i => Math.Max(1, levels.ElementAtOrDefault(i)));
        arenasUnlocked = Table(Bootstrapper.survivorArenasAmount, i => arenas.ElementAtOrDefault(i));
        equipedGear = equipedGear is [_, ..] ? equipedGear : new SavedItem[Bootstrapper.itemEquipSlotAmount];
        (itemBank, talentNodes, activeTalentAssets) = (itemBank ?? [], talentNodes ?? [], activeTalentAssets ?? []);
        return this;
    }

    static T[] Table<T>(int count, Func<int, T> cell) => [.. Enumerable.Range(0, count).Select(cell)];
}

/// <summary>All that the file keeps of an inventory entry.</summary>
public readonly record struct SavedItem(int ItemQuantity, bool IsCurrency)
{
    [JsonIgnore]
    public string ItemID { get => field ?? ""; init; }
}
