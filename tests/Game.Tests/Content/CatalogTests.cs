/*
 * Compares the static accessors nested in Properties with two lists of the same content:
 * CatalogRow, which gives each object's type, address and display name, and PredefinedTables,
 * which holds the rows. One test calls every accessor by reflection inside a running menu; the
 * other two only compare the lists. The last one recomputes addresses from display names, so a
 * changed name or address shows up as a changed count for its type.
 */
using Gloamreach.Game.Catalog;
using Gloamreach.Tables;

namespace Gloamreach.Game.Tests.Content;

public sealed class CatalogTests : ContentTest
{
    /// <summary>Where an Address was fixed before its object got the name it has now.</summary>
    const string Renamed = """
        QuestDefinition 34, EnemyParameters 6, QuestRewardData 5, PlayerEntity 3, MarketObject 2, VuzurirBlink 1,
        VuzurirStarfall 1, DedideSpin 1, MailEntryData 1
        """;

    [Fact]
    public void EveryAccessorReturnsAnObjectOfItsRowsClassAndAddress() => Play.InMenu(_ =>
    {
        var groups = typeof(Properties).GetNestedTypes();
        // The accessors are static, hence the null target. One that returns null breaks the query
        // when its address is read, so a missing object cannot slip through.
        var returned = groups.SelectMany(group => group.GetProperties())
            .Select(accessor => (ISpacetimeData)accessor.GetValue(null)!)
            .Select(content => (content.GetAddress(), content.GetType().Name))
            .ToList();

        // Both totals change whenever content is added or removed, and must be updated with it.
        Assert.Equal((125, 1756), (groups.Length, returned.Count));
        // Except works one way and lists only rows that no accessor returned; a surplus accessor
        // is caught by the total above.
        Assert.Empty(CatalogRow.All().Select(row => (row.address, row.type)).Except(returned));

        // Blanks, apostrophes, brackets, signs and points in the names the accessors are made from.
        (ISpacetimeData? Content, int Address)[] named =
        [
            (Properties.Survivor_Data_Chapters.The_Heartwood_Glade_Chapter_6, -587346021),
            (Properties.Survivor_Data_Chapters.Decays_EndChapter_12, 445896262),
            (Properties.Arena_ArenaPrefabs.Test_Dummy_1_, -2032325233),
            (Properties.Survivor_Bestiary_Grave.Elite_SkeleTon, 1210206143),
            (Properties.Chance_Tables_Chest_Items.Common_Loot_Chest_1843647323_ChestItem, 1762929075),
            (Properties.Claimables_Equip_Shards._1300206503_BPClaimable_BP_100_Equipment_Shards, 1409851191),
            (Properties.Claimables_Skill_Point._789622650_BPClaimable_BP_2_Skill, -1418812835),
            (Properties.Loots_Champion_Shards.LootRewardDefinition_0_9_1_CurrencyChampion, 1650060586),
            (Properties.Infinite_Bestiary_Bosses.Assets_Game_Assets_Enemies_Infinite_Bestiary_Bosses_Inf_Conjurer_prefab,
                675112754),
            (Properties.Infinite_Bestiary_Bosses.Inf_Conjurer, 371382415),
        ];

        // The null-conditional call turns a missing object into a failed comparison that names the
        // address, not an exception.
        Assert.All(named, each => Assert.Equal(each.Address, each.Content?.GetAddress()));
    });

    /// <summary>Plain records are reached through the assets that hold them, so they alone have no accessor.</summary>
    [Fact]
    public void EachAccessorHasOneRowInItsTable()
    {
        var filed = CatalogRow.All().ToLookup(row => row.type, row => row.address);
        var tables = PredefinedTables.All.ToLookup(row => row.Type, row => row.Address);

        // Both sides are sorted, so only membership matters, and an address listed twice on one
        // side still fails. A lookup gives an empty sequence for an unknown key, so a type without
        // a table is reported too.
        Assert.Empty(filed.Where(accessors => !accessors.Order().SequenceEqual(tables[accessors.Key].Order()))
            .Select(accessors => accessors.Key));
        // The names are in alphabetical order because the result is sorted before the comparison.
        Assert.Equal(
            ["BattleWeekData", "ItemBase", "PlayerCharacterData", "StatEffector", "SurvivorEnemyWave", "TimedBuffEffect"],
            tables.Select(table => table.Key).Except(filed.Select(accessors => accessors.Key)).Order());
    }

    /// <summary>Hashing the display names again gives every Address but those that were kept through a rename.</summary>
    [Fact]
    public void AddressesAreTheHashesOfTheirDisplayNames()
    {
        // Counts, per type, the rows whose address no longer follows from the display name, and
        // writes them in the form that Renamed uses. Renaming a second MailEntryData while keeping
        // its address would give "MailEntryData 2" and fail until the constant is raised.
        var kept = CatalogRow.All().Where(row => SpacetimeSerializer.StableHash(row.displayName) != row.address)
            .CountBy(row => row.type)
            .Select(kind => $"{kind.Key} {kind.Value}");

        Assert.Equal(Renamed.Split(',').Select(entry => entry.Trim()).Order(), kept.Order());
    }
}
