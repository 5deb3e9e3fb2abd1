using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Menu.Items;

/// <summary>The frames and colours of the qualities, and the icons and names of the currencies, in any scene.</summary>
[Warm(Occasions.Menu)]
public sealed class ItemFrameReference
{
    public const string Key = "UI Elements/Item Frames";

    public List<Sprite> ItemQualityFrames = [];
    public List<Color> ItemQualityColors = [];
    public Sprite EquipmentShardIcon = null!, ChampionShardIcon = null!;

    /// <summary>For each quality, the frames of its champions' animated border.</summary>
    public List<Sprite[]> ChampFrames = [];

    static ItemFrameReference instance => AssetStore.Get<ItemFrameReference>(Key);

    public static Sprite GetFrame(ItemQuality quality) => instance.ItemQualityFrames[(int)quality];

    public static Color GetColor(ItemQuality quality) => instance.ItemQualityColors[(int)quality];

    public static Sprite[] GetChampFrame(ItemQuality quality) => instance.ChampFrames[(int)quality];

    /// <summary>The icon of the shards from which that kind of definition is crafted.</summary>
    public static Sprite? GetCraftingCurrency(Type type) =>
        type == typeof(ItemBase) ? instance.EquipmentShardIcon
        : type == typeof(PlayerCharacterAsset) || type == typeof(PlayerCharacterData) ? instance.ChampionShardIcon
        : null;

    public static Sprite? GetCraftingCurrency(RewardType type) => type switch
    {
        RewardType.HeroShard => instance.ChampionShardIcon,
        RewardType.EquipShard => instance.EquipmentShardIcon,
        _ => null,
    };

    public static string GetCurrencyName(ItemBase item) => item.itemName switch
    {
        _ when item.itemSlot != ItemSlot.Currency => item.GetName(),
        "CurrencyRuby" => "Rubies",
        "CurrencyTalent" => "Talent Shards",
        "CurrencyEquipment" => "Equipment Shards",
        "CurrencyChampion" => "Champion Shards",
        _ => "Currency",
    };
}
