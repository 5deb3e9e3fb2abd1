using Gloamreach.Database;
using Gloamreach.Game.App;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

public class ConnectionTests : LinkTest
{
    [Fact]
    public void Signing_in_enters_the_game_and_mirrors_a_fresh_account_without_any_network()
    {
        var states = new List<ConnectionState>();
        void Note(SpacetimeService _) => states.Add(SpacetimeService.Connectivity);
        SpacetimeService.OnAfterStateChange += Note;
        SignIn();
        SpacetimeService.OnAfterStateChange -= Note;

        Assert.Equal([ConnectionState.Connecting, ConnectionState.InitializingClient, ConnectionState.Connected], states);
        Assert.Equal([new Reducer.EnterGame(), new Reducer.SetAccountName("first||Zoë")], Sent.Select(sent => sent.Call));
        Assert.True(SpacetimeMirror.Roster.TryGetSelectedChampion(out var champion));
        Assert.Equal(champion.Blueprint!.Address, champion.ClientData!.Address);
        Assert.Equal(12, BootstrapperConfig.SurvivorArenasAmount);
        Assert.Same(SpacetimeMirror.Gateway.MyInstance, SpacetimeMirror.Gateway.CurrentInstance);
        Assert.All(SpacetimeMirror.Quests.Quests, quest => Assert.NotNull(quest.ClientData));
        AssertMirrorEqualsServer();

        Run(241);
        Assert.StartsWith("Ping: ", SpacetimeService.Ping);
        Assert.False(SpacetimeDebug.DebugEnabled);
    }

    [Fact]
    public void What_changed_while_the_link_was_down_reaches_listeners_and_waiting_commands_arrive_once()
    {
        SignIn();
        var boots = Save.GiveGear(ItemSlot.Boots, ItemQuality.Common);
        Enumerable.Range(0, 2).ToList().ForEach(_ => Save.GiveChampion("Zuvavur"));
        Enter(SceneIndex.Menu);
        Run();
        var heard = new List<string>();
        SpacetimeMirror.Roster.JoinDeleteListener(_ => heard.Add("champion gone"));
        SpacetimeMirror.Mailbox.JoinInsertListener(mail => heard.Add($"{mail.Data.Subject} {mail.TryGetAttachments(out _)}"));
        SpacetimeMirror.Inventory.JoinUpdateListener(item => heard.Add($"{item.Context}"));

        // The server does the fusion, but the link is gone before its answer is read.
        Save.Give(Currency.ChampionShards, 100_000);
        Run();
        heard.Clear();
        SpacetimeService.Conn!.Reducers.CraftChampion([new([.. SpacetimeMirror.Roster.Champions.Select(champion => champion.ServerId)])]);
        SpacetimeService.Instance!.ForceResetConnection();
        Server.Step();
        Save.SendMail("Hello", "", (Currency.Rubies, 5));
        Sent.Clear();
        SpacetimeMirror.EquipGear(boots);
        SpacetimeOps.Flush<EquipItemData>();
        Assert.NotNull(SpacetimeMirror.Inventory.Find(boots)!.Blueprint);
        RunUntil(() => IsConnected);
        Run(1);

        Assert.Equal(["Currency", "champion gone", "champion gone", "champion gone", "Hello True", "Equipped"], heard);
        Assert.IsType<Reducer.EquipItem>(Assert.Single(Sent).Call);
        Assert.Equal(Save.Rows<Champion>().Single().ServerId, SpacetimeMirror.Roster.SelectedChampion);
        AssertMirrorEqualsServer();
    }

    [Fact]
    public void Nothing_of_the_first_player_remains_for_the_second_and_the_first_gets_their_account_back()
    {
        SignIn();
        var first = SpacetimeService.LocalIdentity;
        Save.MaxOut();
        SpacetimeOps.Queue(new BootConfigData((int)BootProperty.CharacterSelectionIndex, 2));
        Run();
        Assert.Equal(2, BootstrapperConfig.CharacterSelectionIndex);
        SpacetimeMirror.Inventory.JoinUpdateListener(_ => Assert.Fail("A listener outlived its player."));
        SpacetimeMirror.CreateItem();

        SpacetimeService.ResetAll();
        Run(10);
        Assert.False(SpacetimeService.IsConnected());
        SignIn("second");
        Save.Give(Currency.Rubies, 1);
        Run();

        Assert.NotEqual(first, SpacetimeService.LocalIdentity);
        Assert.Equal(0, BootstrapperConfig.CharacterSelectionIndex);
        Assert.Empty(PlayerGearInventory.EquipedGear.OfType<ItemBankEntry>());
        Assert.DoesNotContain(Sent, sent => sent.Call is Reducer.CreateItem);
        AssertMirrorEqualsServer();

        SpacetimeService.ResetAll();
        SignIn();
        Assert.Equal(first, SpacetimeService.LocalIdentity);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_silent_token_store_never_costs_the_account(bool deviceHoldsToken)
    {
        SignIn();
        var (identity, token) = (SpacetimeService.LocalIdentity, App.CloudTokens["first"]);
        SpacetimeService.ResetAll();
        if (!deviceHoldsToken)
            Directory.Delete(TokenFolder, recursive: true);

        App.CloudIsDown = true;
        App.SignIn("first");
        Run(20);
        Assert.Equal(deviceHoldsToken, IsConnected);
        App.CloudIsDown = false;
        RunUntil(() => IsConnected);

        Assert.Equal((identity, token), (SpacetimeService.LocalIdentity, App.CloudTokens["first"]));
        Assert.Single(Server.Players);
    }

    [Fact]
    public void Quitting_in_a_run_sends_every_waiting_report_and_then_disembarks()
    {
        SignIn();
        Enter(SceneIndex.Arena);
        for (var slot = 0; slot < 400; slot++)
            SpacetimeOps.Queue(new EnemyHotValueTransit { Slot = slot });

        Quit();

        Assert.Equal(400, Sent.Select(sent => sent.Call).OfType<Reducer.UpdateEnemyHotData>().Sum(call => call.IncomingHotValues.Count));
        Assert.True(Assert.IsType<Reducer.HandleDisembark>(Sent[^1].Call).DataList.Single().Disconnect);
    }

    void AssertMirrorEqualsServer() =>
        Assert.All(SpacetimeMirror.AllManagers(), manager =>
            Schema.Tables.Single(table => table.RowType == manager.RowType).Accept(new Comparison(manager, Save)));

    sealed class Comparison(ITableMirror manager, PlayerSave save) : ITableVisitor<bool>
    {
        public bool Visit<TRow, TKey>(TableSchema<TRow, TKey> table) where TRow : class, IRow<TRow> where TKey : notnull
        {
            var mirrored = manager.Wrappers.Select(wrapper => (TRow)((dynamic)wrapper).Data);
            Assert.Equal(save.Rows<TRow>().OrderBy(table.KeyOf), mirrored.OrderBy(table.KeyOf));
            return true;
        }
    }
}
