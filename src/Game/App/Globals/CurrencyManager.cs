/*
 * Reads four currency balances from the mirrored server items and tells the menu when a balance
 * should be redrawn. InitializeCurrency must run once the items are mirrored: it turns fixed item
 * addresses into server ids, and the properties look the items up by those ids on each read. The
 * spend methods check the balance and answer whether it suffices, and they leave the mirrored
 * quantity as it is. Changes are announced through Hub.Menu.OnCurrencyChanged, whose listeners
 * read the balances again.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.App;

/// <summary>The player's four balances. The server owns them: what is spent or added here changes only what is shown.</summary>
[Warm(Occasions.Menu)]
public static class CurrencyManager
{
    public const int REQUIRED_AMOUNT_TO_CREATE_CHAMPION = 120, REQUIRED_AMOUNT_TO_CREATE_EQUIPMENT = 100;
    public const int RubyID = -522256410, ChampionShardID = -1199031572;
    public const int EquipmentShardID = -1300206503, TalentShardID = 789622650;
    public const int BPVOUCHER = 1191175008, BPTIER = -1391442609;
    const int BoostAmount = 10_000;

    /// <summary>
    /// Server ids of the player's own items, with zero meaning not found. Find treats zero as no
    /// item, so the balance reads 0.
    /// </summary>
    static ulong levelGemId, championShardId, equipmentShardId, talentPointId;
    /// <summary>
    /// Optional: while it is null, gem changes are only announced and no quantity is forced.
    /// </summary>
    static ItemGridPortrait? gemsPortrait;

    public static StItem? LevelGem => Find(levelGemId);

    public static StItem? ChampionShard => Find(championShardId);

    public static StItem? EquipmentShard => Find(equipmentShardId);

    public static StItem? TalentPoint => Find(talentPointId);

    public static int LevelGems => Balance(LevelGem);

    public static int ChampShards => Balance(ChampionShard);

    public static int EquipmentShards => Balance(EquipmentShard);

    public static int TalentPoints => Balance(TalentPoint);

    /// <summary>
    /// Looks up all four anew, so a repeated call picks up items that were missing before and
    /// resets to zero the id of any that has gone.
    /// </summary>
    public static void InitializeCurrency()
    {
        levelGemId = IdOf(RubyID, "Failed to set level gems");
        championShardId = IdOf(ChampionShardID, "Failed to set champion shards");
        equipmentShardId = IdOf(EquipmentShardID, "Failed to set equipment shards");
        talentPointId = IdOf(TalentShardID, "Failed to set Talent points");
    }

    public static void SetGemsInventoryGridReference(ItemGridPortrait? portrait) => gemsPortrait = portrait;

    public static void IncreaseHeroShards(int amount) => Announce("add");

    /// <summary>
    /// A balance equal to the amount is enough: 120 shards cover a cost of 120, while 119 return
    /// false and announce nothing.
    /// </summary>
    public static bool SpendHeroShards(int amount)
    {
        if (ChampShards < amount)
            return false;
        Announce("remove");
        return true;
    }

    public static void IncreaseLevelGems(int amount)
    {
        // Counted from the mirrored balance, not from the figure last shown: with 50 gems, adding
        // 10 shows 60.
        gemsPortrait?.ForceQuantity(LevelGems + amount);
        Hub.Menu.OnCurrencyChanged.Invoke();
    }

    public static bool SpendLevelGems(int amount)
    {
        if (LevelGems < amount)
            return false;
        // The check above keeps the forced figure from falling below zero for any amount that is
        // not negative.
        gemsPortrait?.ForceQuantity(LevelGems - amount);
        Announce("delete");
        return true;
    }

    /// <summary>For testers: shows a windfall that the server knows nothing of.</summary>
    public static void Boost()
    {
        IncreaseHeroShards(BoostAmount);
        IncreaseLevelGems(BoostAmount);
    }

    /// <summary>
    /// Looked up on each call and not cached, so a changed quantity shows at the next read. Before
    /// the mirror is initialized the answer is null.
    /// </summary>
    static StItem? Find(ulong id) => id != 0 && SpacetimeMirror.Initialized() ? SpacetimeMirror.Find<StItem>(id) : null;

    static int Balance(StItem? currency) => currency?.Data.Quantity ?? 0;

    static ulong IdOf(int address, string whenMissing)
    {
        // The first match stands for the currency; further items with the same address are not
        // counted.
        if (SpacetimeMirror.TryFind<StItem>(address, out var items))
            return items[0].ServerId;
        SpacetimeDebug.Log(whenMissing);
        return 0;
    }

    static void Announce(string verb)
    {
        SpacetimeDebug.LogWarning($"You attempted to {verb} an item we need to hook this to the new admin system");
        Hub.Menu.OnCurrencyChanged.Invoke();
    }
}
