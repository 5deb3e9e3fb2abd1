/*
 * Turns authored definitions into insert commands and gives each to the send delegate it was built
 * with. Upload finds the record for a target and address and runs the matching insert method,
 * which can also be called directly with a record. Simple records make one command, an enemy table
 * also sends its waves, and a campaign first sends the tables and decks it refers to. Insert joins
 * the values in the order given, so that order is the layout of the row. The only state is the
 * delegate, so separate uploaders do not affect each other.
 */
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tools.Definitions;
using static Gloamreach.Game.Tools.Definitions.UploadText;
using Target = Gloamreach.Game.Tools.Staff.ConsoleObject.InsertReducers;

namespace Gloamreach.Game.Tools.Staff;

/// <summary>Sends authored definitions to the server, one insert command per row.</summary>
public sealed class ContentUploader(Action<string> send)
{
    const string Tag = "[AdminCommandReceiver]";

    /// <summary>
    /// An address without a record, or a target without an arm, ends in a logged warning and no
    /// command; the caller gets no result to tell the difference.
    /// </summary>
    public void Upload(Target target, int address)
    {
        // None, Mail, Enemy and Quest have no arm here. A target added to InsertReducers reaches
        // the same warning until it gets one.
        Action insert = target switch
        {
            Target.Campaign => () => InsertCampaign(address),
            Target.EnemyTable => With<SurvivorEnemyTable>(InsertEnemyTable),
            Target.EnemyWave => With<SurvivorEnemyWave>(InsertEnemyWave),
            Target.WildcardDeck => With<WildcardDeckAsset>(InsertWildcardDeck),
            Target.Card => With<CardAsset>(InsertCard),
            Target.Effector => With<StatEffector>(InsertStatEffector),
            Target.Talent => With<TalentInfo>(InsertTalent),
            Target.QuestReward => With<QuestRewardData>(InsertQuestReward),
            Target.Item => With<ItemBase>(InsertItem),
            Target.Champion => With<PlayerCharacterData>(InsertChampion),
            Target.Progress => With<ProgressDefinition>(InsertProgressDefinition),
            Target.ProgressStage => With<ProgressStageDefinition>(InsertProgressStageDefinition),
            Target.MarketListing => With<MarketListingData>(InsertMarketListing),
            Target.MarketObject => With<MarketObject>(InsertMarketObject),
            Target.LootChest => With<ChestItem>(InsertLootChest),
            Target.LootChestProbability => With<ChestProbability>(InsertLootChestProbability),
            Target.LootChestRarityProbability => With<ChestRaritiesProbability>(InsertLootChestRarityProbability),
            Target.LootChestCost => With<ChestRarityCosts>(InsertLootChestCosts),
            _ => () => Log.Warning($"{Tag} {target} definitions cannot be uploaded."),
        };
        // Runs what the switch chose; until here a record may have been looked up, but nothing has
        // been sent.
        insert();

        // The lookup happens when With is called, and the returned action keeps the record it
        // found. The type argument decides which collection entry the address must match.
        Action With<T>(Action<T> upload) where T : class => SpacetimeCollection.Get<T>(address) is { } record
            ? () => upload(record)
            : () => Log.Warning($"{Tag} No {WireName(target)} found with ID {address}");
    }

    public void InsertCard(CardAsset card) =>
        Insert(Target.Card, card.Address, card.Type, card.Name, card.Effect, card.MaxRepeats, card.defunct);

    /// <summary>
    /// The closing false is a constant in the place where InsertCard sends the defunct flag.
    /// </summary>
    public void InsertStatEffector(StatEffector effector) =>
        Insert(Target.Effector, effector.Address, effector.Type, effector.statType, effector.value, effector.isPercent, false);

    public void InsertTalent(TalentInfo talent)
    {
        Insert(Target.Talent, talent.Address, talent.Type, talent.TalentName, talent.prerequisites, talent.effects,
            talent.isDefunct);
        // Follows the send directly, so it does not show that the server accepted the row.
        Log.Info(Inserted(Target.Talent, talent.TalentName, talent));
    }

    public void InsertQuestReward(QuestRewardData r) =>
        Insert(Target.QuestReward, r.Address, Quoted(r.Type), r.objectContext.ToString(), r.targetAddress, r.quantity);

    /// <summary>
    /// Names and effects go through Quoted and flags through Lower, while quality and slot go raw.
    /// Changing the wrapping changes the text of the row, even when the values stay the same.
    /// </summary>
    public void InsertItem(ItemBase i) => Insert(
        Target.Item, i.Address, Quoted(i.Type), Quoted(i.itemName), Quoted(i.itemID), i.itemQuality, i.itemSlot,
        Quoted(i.itemEffects), Lower(i.notDroppable), Lower(i.defunct));

    public void InsertChampion(PlayerCharacterData c) => Insert(
        Target.Champion, c.Address, Quoted(c.Type), Quoted(c.characterName), c.attackType, c.Skill_1, c.Skill_2, c.cardDeck,
        c.characterRarity, Quoted(c.characterBaseStats), Quoted(c.characterPerLevelStats), Quoted(c.characterEffectors),
        Lower(c.defunct));

    /// <summary>
    /// The progress type is turned into its text here, before the values are joined; the other
    /// values are passed on as they are.
    /// </summary>
    public void InsertProgressDefinition(ProgressDefinition p) => Insert(
        Target.Progress, p.Address, p.Type, p.progressType.ToString(), p.progressName, p.stages, p.expTotals, p.startDateUnix,
        p.endDateUnix, p.consumedCurrencyAddress, p.SeasonalAndActive, p.isDefunct);

    public void InsertProgressStageDefinition(ProgressStageDefinition s) =>
        Insert(Target.ProgressStage, s.Address, s.Type, s.stageIndex, s.expRequired, s.rewards, s.isDefunct);

    public void InsertMarketListing(MarketListingData l)
    {
        Insert(
            Target.MarketListing, l.Address, l.Type, l.marketItemName, l.MarketObjectAddresses, l.groupTag, l.currentCost,
            l.discountPercent, l.isVirtual, l.currencyType, l.virtualCost, l.recurring, l.saleStartUnix, l.saleEndUnix,
            l.isActive, l.obsolete, l.timesPurchasable, l.region, l.isDefunct);
        Log.Info(Inserted(Target.MarketListing, l.marketItemName, l));
    }

    public void InsertMarketObject(MarketObject o)
    {
        // The variable is trimmed, so one made of spaces goes as an empty string. It must not be
        // null, because Trim is called on it directly.
        Insert(
            Target.MarketObject, o.Address, o.Type, o.marketContext, o.targetName, o.targetAddress, o.quantity, o.variable.Trim(),
            o.defunct);
        Log.Info(Inserted(Target.MarketObject, o.targetName, o));
    }

    public void InsertLootChest(ChestItem chest) => InsertChestTable(Target.LootChest, chest.chestName, chest, chest.Signature());

    /// <summary>
    /// The chest tables get their row from their own Signature(), so a change to its columns
    /// belongs in the asset type and not here.
    /// </summary>
    public void InsertLootChestProbability(ChestProbability odds) =>
        InsertChestTable(Target.LootChestProbability, odds.probabilityName, odds, odds.Signature());

    public void InsertLootChestRarityProbability(ChestRaritiesProbability odds) =>
        InsertChestTable(Target.LootChestRarityProbability, odds.rarityName, odds, odds.Signature());

    public void InsertLootChestCosts(ChestRarityCosts costs) =>
        InsertChestTable(Target.LootChestCost, costs.rarityTableCostName, costs, costs.Signature());

    public void InsertWildcardDeck(WildcardDeckAsset deck)
    {
        // The deck's row is just its address, type and set. The log line below uses the type where
        // other records give a name.
        Insert(Target.WildcardDeck, deck.Address, deck.Type, deck.Set);
        SpacetimeDebug.Log(Inserted(Target.WildcardDeck, deck.Type, deck));
    }

    /// <summary>A secondary enemy that names nothing goes as none, or the server would keep a dangling Address.</summary>
    public void InsertEnemyWave(SurvivorEnemyWave wave) => Insert(
        Target.EnemyWave, wave.Address, wave.Type, wave.enemyParameters, wave.amount, wave.delayPerEntity, wave.withGrouping,
        SpacetimeCollection.TryGet<EnemyParameters>(wave.secondaryParameters, out _) ? wave.secondaryParameters : 0,
        wave.spawnRate);

    public void InsertEnemyTable(SurvivorEnemyTable table)
    {
        // The game casts a table's waves anew from its themes, and such a wave has no Address: sent, it would wipe the stored ones.
        if (table.Waves.Any(wave => wave.Address == 0))
        {
            Log.Warning($"{Tag} enemy_table {table.Address} holds waves that the game cast itself, which cannot be uploaded.");
            return;
        }

        // The table's row, which includes its list of waves, goes first, and then each wave as a
        // row of its own: a table with three waves makes four commands.
        Insert(Target.EnemyTable, table.Address, table.Type, table.Waves);
        table.Waves.ForEach(InsertEnemyWave);
        Log.Info($"{Tag} Inserted enemy_table '{table.Type}' ({table.Address} with {table.Waves.Count} waves.)");
        table.Waves.ForEach(_ => Log.Info($"String Waves: {Of(table.Waves)}"));
    }

    /// <summary>Its tables and decks go first, so that the campaign never names a row that the server lacks.</summary>
    public void InsertCampaign(int campaignId)
    {
        // Looked up here and not through With, because the switch passes a campaign on by its
        // address; an unknown one sends nothing, not even its tables.
        if (SpacetimeCollection.Get<CampaignAsset>(campaignId) is not { } c)
        {
            Log.Warning($"{Tag} No campaign found with ID {campaignId}");
            return;
        }

        // Building the row does the dependent uploads: C# evaluates the arguments from left to
        // right, so each Cascade has sent its record before the campaign's command exists. With
        // boss table 0, for example, that step sends nothing and puts 0 in the row. A deck named
        // under both abilities and utilities is sent twice.
        var command = Command(Target.Campaign, Of(
            c.Address, c.Type, c.GameMode, c.CampaignName,
            Cascade<SurvivorEnemyTable>(c.InfiniteEnemyTable, InsertEnemyTable),
            Cascade<SurvivorEnemyTable>(c.InfiniteBossTable, InsertEnemyTable),
            Cascade<SurvivorEnemyTable>(c.SurvivorEnemyWaves, InsertEnemyTable),
            Cascade<WildcardDeckAsset>(c.Abilities, InsertWildcardDeck),
            Cascade<WildcardDeckAsset>(c.Utilities, InsertWildcardDeck),
            c.isSquare, c.ArenaRadious, c.index));
        // Only a campaign has its full command logged, and this happens before the send, so the
        // text is in the log even if sending throws.
        Log.Info(command);
        send(command);
        Log.Info($"{Tag} Inserted campaign '{c.CampaignName}' (ID: {c.Address})");
    }

    /// <returns>The Address, or 0 when it names nothing.</returns>
    static int Cascade<T>(int address, Action<T> upload) where T : class
    {
        // An address of 0 skips the lookup, and one that finds no record is replaced by 0, so the
        // campaign's row does not carry a reference that the collection cannot resolve.
        if (address == 0 || SpacetimeCollection.Get<T>(address) is not { } record)
            return 0;

        upload(record);
        return address;
    }

    /// <summary>
    /// Used for log text alone; Command gives Format the member's plain name instead.
    /// </summary>
    static string WireName(Target target) => ConsoleObject.NormalizeReducerName(target.ToString());

    static string Command(Target target, string values) =>
        ConsoleObject.Format(ConsoleObject.Category.INSERT, target.ToString(), values);

    static string Inserted(Target target, string name, ISpacetimeData record) =>
        $"{Tag} Inserted {WireName(target)} '{name}' ({record.GetAddress()})";

    /// <summary>
    /// Every row built from separate values passes through here. Null values are allowed by the
    /// signature and are left to Of.
    /// </summary>
    void Insert(Target target, params object?[] values) => send(Command(target, Of(values)));

    /// <summary>
    /// Sends the finished row without Of, which would take it for a single value. The name and
    /// record are needed just for the log line.
    /// </summary>
    void InsertChestTable(Target target, string name, ISpacetimeData record, string row)
    {
        send(Command(target, row));
        Log.Info(Inserted(target, name, record));
    }
}
