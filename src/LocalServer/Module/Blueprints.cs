/*
 * Builds the TableSet that a world starts from, by turning lists of predefined content into rows.
 * NewTables makes the set, adds the default globals and runs one seeder for each area of the game.
 * A seeder gives a module's list and a lambda to the private Seed extension, which maps the
 * entries and passes them to the table. No seeder reads a table that another fills, so none relies
 * on the order of the calls. Columns are matched by position, so a change to a row's parameters
 * has to be followed in its lambda here.
 */
using static Gloamreach.Tables.SpacetimeRows;

namespace Gloamreach.LocalServer.Module;

/// <summary>
/// The predefined content in the server's row shapes. It is seeded at every start; the save holds only changes to it.
/// </summary>
static class Blueprints
{
    /// <summary>
    /// Stands in for a mail template's content only when that is null; an empty content is kept as
    /// it is.
    /// </summary>
    const string WelcomeLetter =
        "The gloam is rising, and you have come just in time. Take these rubies to strengthen your champion, "
        + "and look to your quests for more.";

    /// <summary>
    /// Filled once per process in the order of the predefined list, so moving a pass in that list
    /// moves it here too. Seasons is seeded from the same list, which gives each Address here a row
    /// there.
    /// </summary>
    public static IReadOnlyList<int> SeasonOrder { get; } =
        [.. BattlePassDataModule.GetAllPredefinedBattlePassDatas().Select(row => row.address)];

    /// <summary>
    /// An exception from a seeder is not caught, so the caller gets a set that went through all the
    /// seeders or none at all.
    /// </summary>
    public static TableSet NewTables()
    {
        var tables = new TableSet();
        // A single row already in its final shape, so it goes straight to the table without a
        // lambda.
        tables.Globals.Table.Seed([Configuration.DefaultGlobals]);
        SeedChampions(tables);
        SeedArenas(tables);
        SeedQuestsAndPasses(tables);
        SeedStoreAndMail(tables);
        SeedChests(tables);
        return tables;
    }

    /// <summary>
    /// TRow comes from the table, which is what lets the lambdas write a bare new(...). The
    /// compiler checks only the types of the arguments, so two neighbouring ints in the wrong order
    /// still build. Select is lazy: a shape runs, and throws if it must, only as the table reads
    /// the rows.
    /// </summary>
    static void Seed<TRow, TSource>(this Rows<TRow> rows, List<TSource> source, Func<TSource, TRow> shape) where TRow : class =>
        rows.Table.Seed(source.Select(shape));

    static void SeedChampions(TableSet tables)
    {
        tables.ChampionData.Seed(PlayerCharacterDataModule.GetAllPredefinedPlayerCharacterDatas(), r => new(
            r.address, r.type, r.characterName, r.attackType, r.skill_1, r.skill_2, r.cardDeck, r.characterRarity,
            r.characterBaseStats, r.characterPerLevelStats, r.characterEffectors, r.defunct));
        // The last column is the same false for every effector and is not read from the content.
        tables.EffectorData.Seed(StatEffectorModule.GetAllPredefinedStatEffectors(), r => new(
            r.address, r.type, r.statType, r.value, r.isPercent, false));
        tables.TalentData.Seed(TalentInfoModule.GetAllPredefinedTalentInfos(), r => new(
            r.address, r.type, r.talentName, r.cost, r.prerequisites, r.effects, r.isDefunct));
        tables.ItemData.Seed(ItemBaseModule.GetAllPredefinedItemBases(), r => new(
            r.address, r.type, r.itemName, r.itemID, r.itemQuality, r.itemSlot, r.itemEffects, r.notDroppable, r.defunct));
        tables.CardData.Seed(
            CardModule.GetAllPredefinedCards(), r => new(r.address, r.type, r.name, r.effect, r.maxRepeats, r.defunct));
        tables.SkillData.Seed(SkillModule.GetAllPredefinedSkills(), r => new(
            r.address, r.type, r.skillName, r.coolDown, r.castTime, r.maxRange, r.hitAreaRange, r.skillDuration,
            r.damageMultiplier, r.areaEffectRadius));
        tables.Decks.Seed(WildcardDeckModule.GetAllPredefinedWildcardDecks(), r => new(r.address, r.type, r.set));
    }

    static void SeedArenas(TableSet tables)
    {
        tables.Campaigns.Seed(CampaignModule.GetAllPredefinedCampaigns(), r => new(
            r.address, r.type, (int)r.gameMode, r.campaignName, r.infiniteEnemyTable, r.infiniteBossTable, r.survivorEnemyWaves,
            r.isSquare, r.arenaRadious, r.abilities, r.utilities, r.index, r.isTest));
        tables.EnemyData.Seed(EnemyParametersModule.GetAllPredefinedEnemyParameterss(), r => new(
            r.address, r.prefabName, r.type, r.enemyName, r.enemyTitle, r.life, r.experienceReward, r.attackRange, r.attackDelay,
            r.moveSpeed, r.turnSpeed, r.aIUpdateTime, r.knockbackResist, r.slowResist, r.damage, r.projectileSpeed,
            r.projectileLife, r.isBoss, r.isElite, r.name, r.isDefunct));
        tables.WaveData.Seed(SurvivorEnemyWaveModule.GetAllPredefinedSurvivorEnemyWaves(), r => new(
            r.address, r.type, r.enemyParameters, r.amount, r.delayPerEntity, r.withGrouping, r.secondaryParameters,
            r.spawnRate));
        tables.EnemyTables.Seed(
            SurvivorEnemyTableModule.GetAllPredefinedSurvivorEnemyTables(), r => new(r.address, r.type, r.waves));
        tables.DropSheets.Seed(CampaignDropDataModule.GetAllPredefinedCampaignDropDatas(), r => new(
            r.address, r.type, r.index, r.mapAddress, [.. r.itemAddresses], [.. r.itemQuantities], r.isLoop));

        // Prizes are indexed by Address because a board lists them that way. Two prizes with one
        // Address make ToDictionary throw. The variable becomes AmountOrQuality, so its meaning
        // depends on rewardContext.
        var prizes = LeaderboardRewardDataModule.GetAllPredefinedLeaderboardRewardDatas()
            .ToDictionary(r => r.address, r => new RankReward(r.rank, new Goods(r.rewardContext, r.targetAddress, r.variable)));
        // The row is identified by its campaign and drops the board's own Address. Addresses are
        // resolved to prizes here, in the order the board lists them; one that has no prize throws
        // KeyNotFoundException.
        tables.RankRewards.Seed(LeaderboardRewardsDataModule.GetAllPredefinedLeaderboardRewardsDatas(), r => new(
            r.targetCampaignId, [.. r.rewards.Select(address => prizes[address])]));
    }

    static void SeedQuestsAndPasses(TableSet tables)
    {
        tables.QuestData.Seed(QuestDefinitionModule.GetAllPredefinedQuestDefinitions(), r => new(
            r.address, r.type, r.questName, (int)r.questType, (int)r.trigger, r.targetCount, r.specificTargets,
            r.spawnableQuestsOnCompletion, r.rewards, r.startDateUnix, r.endDateUnix, r.defunct, r.isAutoClaimed));
        // The cast keeps the number and not the name, so both enums must number their kinds alike;
        // a number that BattlePassContext lacks passes unnoticed.
        tables.QuestRewards.Seed(QuestRewardDataModule.GetAllPredefinedQuestRewardDatas(), r => new(
            r.address, r.type, (BattlePassContext)r.objectContext, r.targetAddress, r.quantity));
        // A season names four weeks and a week seven days, 28 days in all, each level in a table
        // of its own. The last three columns start as 0, 0 and false whatever the content says.
        tables.Seasons.Seed(BattlePassDataModule.GetAllPredefinedBattlePassDatas(), r => new(
            r.address, r.type, r.battlePassName, r.weekOne, r.weekTwo, r.weekThree, r.weekFour, r.delayPeriod, 0, 0, false));
        tables.PassWeeks.Seed(BattleWeekDataModule.GetAllPredefinedBattleWeekDatas(), r => new(
            r.address, r.type, r.dayOne, r.dayTwo, r.dayThree, r.dayFour, r.dayFive, r.daySix, r.daySeven));
        tables.PassDays.Seed(BattlePassItemDataModule.GetAllPredefinedBattlePassItemDatas(), r => new(
            r.address, r.type, r.index, r.requiredAdToUnlock, r.claimables, r.isPremium));
        // Here the target Address comes before the context, the reverse of QuestRewards above, so
        // the two lambdas cannot be copied from one another.
        tables.PassRewards.Seed(BPClaimableModule.GetAllPredefinedBPClaimables(), r => new(
            r.address, r.type, r.targetAddress, (BattlePassContext)r.objectContext, r.quantity));
    }

    /// <summary>
    /// With both parts missing, a mail named "Gift by Hand by Mara" gets the subject "Gift" and the
    /// sender "Mara", as the first and last pieces are taken; a name without " by " serves whole as
    /// both. Zip stops at the shorter list, so an item without a quantity, or a champion without a
    /// quality, is left out. Items come before champions in the attachments.
    /// </summary>
    static void SeedStoreAndMail(TableSet tables)
    {
        tables.ListingData.Seed(MarketListingDataModule.GetAllPredefinedMarketListingDatas(), r => new(
            r.address, r.type, r.marketItemName, r.marketObjects, r.groupTag, (float)r.currentCost, r.discountPercent,
            r.isVirtual, r.currencyType, r.virtualCost, r.recurring, r.saleStartUnix, r.saleEndUnix, r.isActive, r.obsolete, 0,
            r.timesPurchasable, r.region, false, r.isDefunct));
        // Unlike the casts elsewhere, the context is carried over by name, so the two enums may
        // number their members differently. A name that MarketContext lacks throws
        // ArgumentException.
        tables.ListingLines.Seed(MarketObjectModule.GetAllPredefinedMarketObjects(), r => new(
            r.address, r.type, Enum.Parse<MarketContext>(r.marketContext.ToString()), r.targetName, r.targetAddress,
            r.quantity, r.variable, r.defunct));

        // A template's name is "subject by sender", which stands in where the two are not given.
        tables.MailTemplates.Seed(MailEntryDataModule.GetAllPredefinedMailEntryDatas(), r => new(
            r.address, r.senderName ?? r.mailName.Split(" by ")[^1], r.subject ?? r.mailName.Split(" by ")[0],
            r.content ?? WelcomeLetter,
            [
                .. r.attachedItems.Zip(r.itemQuantity, Goods.Item),
                .. r.attachedChampions.Zip(r.qualities, (champion, quality) => Goods.Champion(champion, (ItemQuality)quality)),
            ],
            r.sendableBy, r.sendableUntil));
    }

    static void SeedChests(TableSet tables)
    {
        // The two probability columns of a chest are whole numbers; the chances themselves are the
        // floats in the outcome and rarity rows.
        tables.Chests.Seed(ChestItemModule.GetAllPredefinedChestItems(), r => new(
            r.address, r.type, r.chestName, r.chestAddress, r.resultProbability, r.rarityProbability, r.chestCostTable,
            r.chestBudget));
        tables.ChestOutcomes.Seed(ChestProbabilityModule.GetAllPredefinedChestProbabilitys(), r => new(
            r.address, r.type, r.probabilityName,
            r.redRubyChance, r.equipShardChance, r.champShardChance, r.talShardChance, r.equipmentChance, r.championChance,
            r.willGetRubyCount, r.willGetEquipShardCount, r.willGetChampShardCount, r.willGetTalShardCount,
            r.willGetEquipmentCount, r.willGetChampionCount));
        tables.ChestRarities.Seed(ChestRaritiesProbabilityModule.GetAllPredefinedChestRaritiesProbabilitys(), r => new(
            r.address, r.type, r.rarityName, r.commonChance, r.rareChance, r.epicChance, r.legendaryChance));
        tables.ChestCosts.Seed(ChestRarityCostsModule.GetAllPredefinedChestRarityCostss(), r => new(
            r.address, r.type, r.rarityTableCostName, r.perRubies, r.perEquipmentShard, r.perChampionShard, r.perTalShard,
            r.perGearCommon, r.perGearRare, r.perGearEpic, r.perGearLegend,
            r.perChampCommon, r.perChampRare, r.perChampEpic, r.perChampLegend,
            r.rubyStack, r.championShardStack, r.equipmentShardStack));
    }
}
