/*
 * Sweeps all the content for mistakes that no single row reveals: tables of the wrong size, reused
 * addresses, links that lead nowhere, misspelt quest targets and missing icons or texts. The first
 * four tests read the raw rows, using reflection where a rule covers every column; the last two
 * fetch the finished assets through SpacetimeCollection. Several queries collect offenders as
 * readable strings and expect an empty or known list, so one failure names them all. Owner
 * supplies the names for rows in those messages.
 */
using System.Reflection;
using Gloamreach.Assets.Content;
using Gloamreach.Assets.UI;
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Tables;

namespace Gloamreach.Game.Tests.Content;

public sealed class ContentLint : ContentTest
{
    /// <summary>
    /// A table that is not listed here is expected to have exactly one row. Adding or removing
    /// content means changing the number for its type.
    /// </summary>
    const string RowCounts = """
        StatEffector 161, TalentInfo 274, SampleLoopClip 22, ItemBase 48, ArenaMap 13, CampaignAsset 16, CardAsset 42,
        InfiniteArenaTileset 2, PlayerCharacterData 6, ProjectileModifierData 8, SkillAsset 12, SurvivorEnemyWave 17,
        SurvivorEnemyTable 18, WildcardDeckAsset 7, CampaignDropData 62, BattleWeekData 16, BattlePassData 4,
        BattlePassItemData 112, BPClaimable 23, ChestItem 4, ChestProbability 4, ChestRaritiesProbability 4,
        LeaderboardRewardData 400, LeaderboardRewardsData 2, MarketObject 43, MarketListingData 29, QuestDefinition 213,
        QuestRewardData 91, LootRewardDefinition 15, TimedBuffAsset 9, EnemyParameters 148, AI_Dummy 8, Ability_DamageField 9,
        PlayerEntity 6, AI_SurvivorMelee 100, AI_Boss_Conjurer 3, AI_Dryad_Survivor 2, AI_Ghouliath_A 2, AI_Ghouliath_B 2,
        AI_LeechBoss 2, AI_Spider_Surv 2, AI_Boss_Spookshot 2, AI_Strigoi_Surv 2, Timberthane_Surv_AI 2,
        AI_Voidbrute_Survivor 2, AI_Boss_VoidWurm 3, AI_Worlf_Survivor 2, AI_AgressiveMelee 2, AI_Defensive_Ray 3
        """;

    /// <summary>No quantity in the tables comes near this, and no Address is below it.</summary>
    const int SmallestAddress = 400_000;

    /// <summary>
    /// Static, so the tables are enumerated once and shared by the tests, which only read the list.
    /// </summary>
    static readonly List<ContentRow> Rows = [.. PredefinedTables.All];

    [Fact]
    public void EveryTableIsWholeAndNoAddressIsUsedTwice()
    {
        // Trim removes the line breaks of the constant, after which "ItemBase 48" splits into the
        // key and its count.
        var counts = RowCounts.Split(',').Select(entry => entry.Trim().Split(' ')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        var tables = Rows.CountBy(row => row.Type).ToList();
        // Grouping leaves the type out on purpose: an address must be unique over all tables, not
        // just within its own.
        var reused = Rows.GroupBy(row => row.Address).Where(uses => uses.Count() > 1)
            .Select(uses => $"{uses.Key}: {string.Join(", ", uses.Select(Owner))}");

        Assert.Equal(75, tables.Count);
        Assert.Empty(tables.Where(table => table.Value != counts.GetValueOrDefault(table.Key, 1))
            .Select(table => $"{table.Key} has {table.Value} rows"));
        Assert.Empty(reused);
    }

    /// <summary>A template's behaviour starts with its template and ends with its name; every other row starts with its Address.</summary>
    [Fact]
    public void EveryRowDeclaresItsColumnsInTheTablesOrder()
    {
        // Columns climbs to the root class and lists fields on the way back down. DeclaredOnly
        // keeps an inherited field from appearing again at each level.
        var layouts = Rows.Select(row => row.GetType()).Distinct().Select(Columns).ToList();
        Assert.Equal(75, layouts.Count);
        // The && binds before the ||, so there are two whole layouts. A template row has "name"
        // last and nowhere else; any other row must not have a prefabName column at any position.
        Assert.All(layouts, columns => Assert.True(
            columns is ["prefabName", "address", "type", .., "name"] && columns.Count(column => column == "name") == 1
                || columns is ["address", "type", ..] && !columns.Contains("prefabName"),
            string.Join(", ", columns)));

        // The patterns above leave the columns after "type" free, so these two layouts are spelt
        // out to pin the order across base and derived classes.
        Assert.Equal(["prefabName", "address", "type", "isDefunct", "enemyName"],
            Columns(typeof(SpacetimeRows.EnemyParametersModule.EnemyParametersEntry))[..5]);
        Assert.Equal(["address", "type", "objectContext", "targetAddress", "quantity"],
            Columns(typeof(SpacetimeRows.BPClaimableModule.BPClaimableEntry)));

        // Declared order, the root's columns first.
        static string[] Columns(Type row) => row.BaseType is { } parent
            ? [.. Columns(parent), .. row.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Select(field => field.Name)]
            : [];
    }

    [Fact]
    public void EveryReferenceResolvesButForTwoTalentLinks()
    {
        var known = Rows.Select(row => row.Address).ToHashSet();
        // Finds links by size rather than by column: any int, alone or in a list, further from
        // zero than SmallestAddress must be the address of some row. So -391892271 is looked up
        // and a quantity of 5400 is passed over. The cast to long is needed because Math.Abs
        // throws for the smallest int. The life column is left out by name, so its numbers are
        // never taken for links.
        var dangling =
            from row in Rows
            from column in row.GetType().GetFields()
            from value in column.GetValue(row) switch { int one => [one], IEnumerable<int> many => many, _ => [] }
            where Math.Abs((long)value) > SmallestAddress && !known.Contains(value) && column.Name != "life"
            select $"{Owner(row)}.{column.Name}";

        // The two known links are expected exactly, in row order. A new dangling link fails the
        // test, and so does resolving one of these without shortening the list.
        Assert.Equal(["Center_11.prerequisites", "Center_12.prerequisites"], dangling);
    }

    /// <summary>A quest that names no champion, chapter, enemy or currency as it is written would never move on.</summary>
    [Fact]
    public void EveryQuestTargetIsNamedAsItsContentIs()
    {
        // Campaign names are trimmed here but quest targets are not, so a target has to be written
        // without the stray spaces.
        string[] names =
        [
            .. Rows.OfType<SpacetimeRows.PlayerCharacterDataModule.PlayerCharacterDataEntry>().Select(row => row.characterName),
            .. Rows.OfType<SpacetimeRows.CampaignModule.CampaignEntry>().Select(row => row.campaignName.Trim()),
            .. Rows.OfType<SpacetimeRows.EnemyParametersModule.EnemyParametersEntry>().Select(row => row.enemyName),
            .. Rows.OfType<SpacetimeRows.ItemBaseModule.ItemBaseEntry>().Select(row => row.itemName),
        ];
        // The comparison is case-sensitive, and all names share one pool: a target passes if it
        // names any champion, campaign, enemy or item, whatever the quest's trigger is.
        var unknown =
            from quest in Rows.OfType<SpacetimeRows.QuestDefinitionModule.QuestDefinitionEntry>()
            from target in quest.specificTargets
            where !names.Contains(target)
            select $"{quest.questName}: {target}";

        Assert.Empty(unknown);
    }

    [Fact]
    public void AssetsNameThemselvesAsTheyAreFiledAndEffectorsHashToTheirAddress()
    {
        // Loot weights are rounded in their rows, and the others are filed under their path.
        var selfNamed =
            ContentIndex.Assets.Where(e => !e.displayName.StartsWith("Assets/") && e.type != nameof(LootRewardDefinition));

        // Asking for the interface lets one call fetch an asset of whichever type the entry has.
        Assert.All(selfNamed, entry =>
            Assert.Equal(entry.displayName, SpacetimeCollection.Get<ISpacetimeData>(entry.address)!.GetName()));
        // StatEffector is among the types without an accessor, so the hash test in CatalogTests
        // does not reach it.
        Assert.All(SpacetimeCollection.GetAll<StatEffector>(), effector =>
            Assert.Equal(effector.Address, SpacetimeSerializer.StableHash(effector.GetName())));
    }

    [Fact]
    public void EverythingShownHasItsTextsAndIcon()
    {
        // Types listed without a second function have only their icon checked.
        Shown<ItemBase>(item => item.itemIcon);
        Shown<PlayerCharacterData>(champion => champion.characterPortrait, it => [it.characterTitle, it.characterLore]);
        Shown<SkillAsset>(skill => skill.SkillIcon, skill => [skill.SkillText]);
        Shown<CardAsset>(card => card.Icon, card => [card.Description, card.LeveledDescription, card.FinalDescription]);
        Shown<TimedBuffAsset>(buff => buff.Icon);
        Shown<TalentInfo>(talent => talent.talentIcon);
        Shown<QuestDefinition>(quest => quest.Icon, quest => [quest.QuestName, quest.Description]);
        Shown<ClaimableItemsData>(reward => reward.Icon, reward => [reward.TargetName]);
        Shown<BattlePassItemData>(day => day.Icon);
        Shown<MarketListingData>(listing => listing.MarketListingIcon, listing => [listing.DisplayName, listing.Description]);
    }

    /// <summary>
    /// Falls back to the type and address when the index has no asset name for the row, so a
    /// message still points at something.
    /// </summary>
    static string Owner(ContentRow row) =>
        ContentIndex.Entries.FirstOrDefault(entry => entry.address == row.Address)?.assetName ?? $"{row.Type} {row.Address}";

    static void Shown<T>(Func<T, Sprite?> icon, Func<T, string[]>? texts = null) where T : class, ISpacetimeData
    {
        var all = SpacetimeCollection.GetAll<T>();
        // Without this, a type with nothing registered would pass, since the loop would have
        // nothing to check.
        Assert.NotEmpty(all);
        foreach (var content in all)
        {
            // An icon counts if its sprite already carries a picture or if its name is known to
            // Icons; a null sprite fails.
            Assert.True(icon(content) is { } sprite && (sprite.Picture != null || Icons.Exists(sprite.Name)),
                $"{content.GetName()}: no icon");
            // Leaving texts out makes the whole expression null, which counts as no blank text.
            Assert.False(texts?.Invoke(content).Any(string.IsNullOrWhiteSpace) ?? false, $"{content.GetName()}: a text is blank");
        }
    }
}
