/*
 * Turns single definition records into upload rows. Each insert method names a target and either
 * lists the record's values, Address first, for Insert to join through Of, or, for the chest
 * tables, hands over a row that the asset's own Signature() has built. SendUpload then passes the
 * command to uploadLink while Upload is running, and otherwise to the game's connection. The
 * listed values carry no names, so reordering or dropping one shifts the meaning of those after
 * it.
 */
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tools.Definitions;
using static Gloamreach.Game.Tools.Definitions.UploadText;

namespace Gloamreach.Game.Tools.Staff;

// The uploads of definitions that stand alone: one text each.
public sealed partial class ConsoleObject
{
    public static void InsertCard(CardAsset card) =>
        Insert(InsertReducers.Card, card.Address, card.Type, card.Name, card.Effect, card.MaxRepeats, card.defunct);

    /// <summary>
    /// The row closes with a literal false, in the place where InsertCard sends card.defunct; no
    /// member of the effector is read for it.
    /// </summary>
    public static void InsertStatEffector(StatEffector effector) => Insert(
        InsertReducers.Effector, effector.Address, effector.Type, effector.statType, effector.value, effector.isPercent, false);

    public static void InsertTalent(TalentInfo talent)
    {
        Insert(InsertReducers.Talent, talent.Address, talent.Type, talent.TalentName, talent.prerequisites, talent.effects,
            talent.isDefunct);
        // Logged right after the send without waiting for the server, so the line records that the
        // command was handed over, not that the row was accepted.
        Log.Info(Inserted(InsertReducers.Talent, talent.TalentName, talent));
    }

    public static void InsertQuestReward(QuestRewardData r) => Insert(
        InsertReducers.QuestReward, r.Address, Quoted(r.Type), r.objectContext.ToString(), r.targetAddress, r.quantity);

    /// <summary>
    /// Text goes through Quoted and the two flags through Lower here, whereas InsertCard hands its
    /// values over raw. A value added to this row should be wrapped like its neighbours of the same
    /// kind.
    /// </summary>
    public static void InsertItem(ItemBase i) => Insert(
        InsertReducers.Item, i.Address, Quoted(i.Type), Quoted(i.itemName), Quoted(i.itemID), i.itemQuality, i.itemSlot,
        Quoted(i.itemEffects), Lower(i.notDroppable), Lower(i.defunct));

    public static void InsertChampion(PlayerCharacterData c) => Insert(
        InsertReducers.Champion, c.Address, Quoted(c.Type), Quoted(c.characterName), c.attackType, c.Skill_1, c.Skill_2,
        c.cardDeck, c.characterRarity, Quoted(c.characterBaseStats), Quoted(c.characterPerLevelStats),
        Quoted(c.characterEffectors), Lower(c.defunct));

    public static void InsertProgressDefinition(ProgressDefinition progress) => Insert(
        InsertReducers.Progress, progress.Address, progress.Type, progress.progressType.ToString(), progress.progressName,
        progress.stages, progress.expTotals, progress.startDateUnix, progress.endDateUnix, progress.consumedCurrencyAddress,
        progress.SeasonalAndActive, progress.isDefunct);

    public static void InsertProgressStageDefinition(ProgressStageDefinition stage) => Insert(
        InsertReducers.ProgressStage, stage.Address, stage.Type, stage.stageIndex, stage.expRequired, stage.rewards,
        stage.isDefunct);

    public static void InsertMarketListing(MarketListingData listing)
    {
        var l = listing;
        Insert(
            InsertReducers.MarketListing, l.Address, l.Type, l.marketItemName, l.MarketObjectAddresses, l.groupTag,
            l.currentCost, l.discountPercent, l.isVirtual, l.currencyType, l.virtualCost, l.recurring, l.saleStartUnix,
            l.saleEndUnix, l.isActive, l.obsolete, l.timesPurchasable, l.region, l.isDefunct);
        Log.Info(Inserted(InsertReducers.MarketListing, l.marketItemName, l));
    }

    public static void InsertMarketObject(MarketObject obj)
    {
        // A null or blank variable is passed as an empty string, so it still fills its place
        // before defunct. Any other text is handed over untrimmed.
        Insert(
            InsertReducers.MarketObject, obj.Address, obj.Type, obj.marketContext, obj.targetName, obj.targetAddress,
            obj.quantity, string.IsNullOrWhiteSpace(obj.variable) ? "" : obj.variable, obj.defunct);
        Log.Info(Inserted(InsertReducers.MarketObject, obj.targetName, obj));
    }

    public static void InsertLootChest(ChestItem asset) =>
        InsertChestTable(InsertReducers.LootChest, asset.chestName, asset, asset.Signature());

    public static void InsertLootChestProbability(ChestProbability asset) =>
        InsertChestTable(InsertReducers.LootChestProbability, asset.probabilityName, asset, asset.Signature());

    public static void InsertLootChestRarityProbability(ChestRaritiesProbability asset) =>
        InsertChestTable(InsertReducers.LootChestRarityProbability, asset.rarityName, asset, asset.Signature());

    public static void InsertLootChestCosts(ChestRarityCosts asset) =>
        InsertChestTable(InsertReducers.LootChestCost, asset.rarityTableCostName, asset, asset.Signature());

    /// <summary>
    /// The row arrives finished, so it goes straight to InsertCommand; Insert would pass it through
    /// Of as if it were one value. The name and record serve the log line alone.
    /// </summary>
    static void InsertChestTable(InsertReducers target, string name, ISpacetimeData record, string row)
    {
        SendUpload(InsertCommand(target, row));
        Log.Info(Inserted(target, name, record));
    }
}
