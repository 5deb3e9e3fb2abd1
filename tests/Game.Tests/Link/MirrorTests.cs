using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

public class MirrorTests : LinkTest
{
    public MirrorTests() => SignIn();

    [Fact]
    public void A_row_change_reaches_stat_listeners_first_and_a_manager_before_listeners_of_the_row()
    {
        var heard = new List<string>();
        var champion = SpacetimeMirror.Roster.FindByIndex(0);
        champion.JoinUpdateListener(item => heard.Add($"row {item.Data.Level}"));
        SpacetimeMirror.Roster.JoinUpdateListener(item => heard.Add($"roster {item.Data.Level}"));
        champion.Stats!.JoinUpdateListener(_ => heard.Add("sheet"));
        champion.Stats.RegisterStatListener(PlayerStatistic.BaseMaxHealth, _ => heard.Add("health"));
        champion.Stats.RegisterStatListener(PlayerStatistic.Magnet, _ => heard.Add("magnet"));
        Save.Give(Currency.Rubies, 1_000_000);
        Save.Give(Currency.ChampionShards, 1_000_000);

        SpacetimeMirror.SetChampionLevel(champion.ServerId, 10);
        Run();

        Assert.Equal(["roster 10", "row 10"], heard.Where(line => line.EndsWith("10")));
        Assert.Equal(["health", "sheet"], heard.Where(line => !line.EndsWith("10")));
    }

    [Fact]
    public void Replaying_an_arena_is_announced_again_and_its_enemies_are_validated_afresh()
    {
        var arena = CampaignUtils.GetDefault(GameMode.Survivor)!;
        var mob = SpacetimeQuery.All<EnemyDataEntry>().First(enemy => !enemy.IsBoss && !enemy.IsElite);
        var table = SpacetimeMirror.Bestiary.myTable!;
        var heard = new List<string>();
        void Announced(StInstance instance) => heard.Add($"{instance.ClientData == arena}");
        SpacetimeFactory.onEmbarkScene += Announced;
        table.onEnemyInserted += value => heard.Add($"spawn {value.InstanceId}");

        for (var run = 0; run < 2; run++)
        {
            SpacetimeMirror.Embark(SpacetimeMirror.Gateway.MyInstance!, arena.Address, 0);
            Run();
            Assert.Null(table.FindEnemy(7));
            SpacetimeOps.Queue(new ValidationRequest(mob.Address, 7, arena.Address, 0, (int)GameMode.Survivor));
            SpacetimeMirror.Disembark();
            Run();
        }

        SpacetimeFactory.onEmbarkScene -= Announced;
        Assert.Equal(["True", "spawn 7", "True", "spawn 7"], heard);
    }

    [Fact]
    public void The_client_and_the_server_agree_on_which_arenas_are_open()
    {
        var arenas = CampaignUtils.AllArenasServer().Where(arena => !arena.IsTest).ToList();
        foreach (var chapter in arenas.Where(arena => arena.GameMode == (int)GameMode.Survivor).OrderBy(arena => arena.Index))
        {
            Save.OpenArena(chapter.CampaignName);
            Run(0.1f);
            CampaignUtils.CheckAndFireNewArenaEvents();

            Assert.All(arenas, arena => Assert.Equal(Save.IsOpen(arena.CampaignName), CampaignUtils.IsArenaUnlocked(arena.Address)));
            Assert.Equal(chapter.Index, CampaignUtils.ConsumePendingNewArena(GameMode.Survivor));
            Assert.Equal(-1, CampaignUtils.ConsumePendingNewArena(GameMode.Survivor));
        }
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Equipping_over_an_occupant_returns_it_to_the_bank_in_either_order_of_updates(bool occupantFirst)
    {
        var (old, next) = (Save.GiveGear(ItemSlot.Boots, ItemQuality.Common), Save.GiveGear(ItemSlot.Boots, ItemQuality.Rare));
        Save.Equip(old);
        Run();

        (ulong, ItemContext)[] updates = [(old, ItemContext.Inventory), (next, ItemContext.Equipped)];
        foreach (var (id, context) in occupantFirst ? updates : updates.Reverse())
            SpacetimeCallbacks.DispatchUpdate(id, Row(id), Row(id) with { ItemContext = (int)context });

        Assert.Equal(old, Assert.Single(PlayerGearInventory.ItemBank).ServerId);
        Assert.Equal(next, PlayerGearInventory.EquipedGear[(int)ItemSlot.Boots]!.ServerId);
        SpacetimeCallbacks.DispatchDelete(next, Row(next));
        Assert.Null(PlayerGearInventory.EquipedGear[(int)ItemSlot.Boots]);

        static Item Row(ulong id) => SpacetimeMirror.Inventory.Find(id)!.Data;
    }

    // The local server writes no such rows; a hosted one does.
    [Fact]
    public void Combat_log_rows_are_burned_once_each_and_messages_for_others_are_ignored()
    {
        SpacetimeCallbacks.DispatchInsert(1, new Attack { ServerId = 1 });
        SpacetimeCallbacks.DispatchInsert(1, new Attack { ServerId = 1 });
        SpacetimeCallbacks.DispatchInsert(1, new Hurt { ServerId = 1 });
        SpacetimeCallbacks.DispatchInsert(900, new ClientMessage { ServerId = 900 });
        Sent.Clear();
        Run(6);

        Assert.Equal([new Reducer.BurnAttacks([new(1)]), new Reducer.BurnDamages([new(1)])], Sent.Select(sent => sent.Call));
        Assert.Null(SpacetimeMirror.Message.Find(900));
    }

    [Fact]
    public void The_projection_and_the_server_agree_on_every_stat_of_every_champion()
    {
        var random = new Random(1);
        Save.Give(Currency.TalentShards, 1_000_000);
        for (var round = 0; round < 8; round++)
        {
            foreach (var champion in SpacetimeQuery.Where<ChampionDataEntry>(entry => !entry.Defunct))
                Save.GiveChampion(champion.CharacterName, (ItemQuality)random.Next(5), level: random.Next(1, 51));
            for (var piece = 0; piece < 3; piece++)
                Save.Equip(Save.GiveGear((ItemSlot)random.Next(6), (ItemQuality)random.Next(5)));
            for (var talent = 0; talent < 5; talent++)
                LearnOneOf(random);

            Assert.All(SpacetimeMirror.Roster.Champions, champion => Assert.Equal(
                champion.Stats!.Data.Stats.Select(stat => stat.CurrentValue),
                SpacetimeEcho.Stitch<ChampionEcho>(champion.Data.Address).Project(champion).Compose(0).Expose().Select(stat => stat.value)));
        }

        Assert.Equal(40, SpacetimeMirror.Sheet.GetTalentsOnPage(0).Count);
    }

    void LearnOneOf(Random random)
    {
        var open = SpacetimeQuery.Where<TalentDataEntry>(talent =>
            !talent.Defunct && !Knows(talent.Address) && (talent.RequiredTalents is [] || talent.RequiredTalents.Exists(Knows))).ToList();
        SpacetimeMirror.LearnTalent(0, open[random.Next(open.Count)].Address);
        Run();

        static bool Knows(int address) => SpacetimeMirror.Sheet.TryFindTalent(0, address, out _);
    }
}
