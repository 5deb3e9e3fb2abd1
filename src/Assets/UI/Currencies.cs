using Gloamreach.Assets.Content;
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Assets.UI;

/// <summary>The icons of the four currencies, each in its own colour.</summary>
public static class Currencies
{
    /// <summary>In the order in which they are shown everywhere.</summary>
    public static readonly IReadOnlyList<int> Addresses =
    [
        CurrencyManager.RubyID, CurrencyManager.ChampionShardID, CurrencyManager.EquipmentShardID, CurrencyManager.TalentShardID,
    ];

    public static Sprite Ruby => Of(CurrencyManager.RubyID);

    public static Sprite ChampionShard => Of(CurrencyManager.ChampionShardID);

    public static Sprite EquipmentShard => Of(CurrencyManager.EquipmentShardID);

    public static Sprite TalentShard => Of(CurrencyManager.TalentShardID);

    public static Sprite Of(int address) => ContentLibrary.Get<ItemBase>(address)!.itemIcon!;

    public static string NameOf(int address) => ItemFrameReference.GetCurrencyName(ContentLibrary.Get<ItemBase>(address)!);
}
