using Gloamreach.Assets.Screens.Economy;
using Gloamreach.Assets.UI;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using Gloamreach.Engine.UI;
using Gloamreach.Game.App;
using Gloamreach.Game.Economy.Quests;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.LocalServer;
using Gloamreach.Playtest.Bot;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Economy;

public class QuestScreenTests
{
    [Fact]
    public void Quests_finished_in_a_run_are_listed_first_and_claimed_one_and_all() => Play.InMenu(game =>
    {
        new BotPlayer(game).PlayRun("The Hive", minutes: 1);

        game.Click("Quests");
        game.WaitFor("Daily Quests");
        Assert.Equal("Quick Survivor", Rows()[0].questName.Text);
        var rubies = game.Save.Balance(Currency.Rubies);
        game.Click(Rows()[0].claimButton);
        game.WaitUntil(() => Rows()[^1] is { questName.Text: "Quick Survivor", questProgressInfo.Text: "Claimed" });
        Assert.Equal(rubies + 30, game.Save.Balance(Currency.Rubies));

        game.Click("Missions");
        Assert.Contains(Rows().TakeWhile(row => row.claimButton.Shown), row => row.questName.Text == "First Waves");
        game.ServerStalled = true;
        game.Click("CLAIM ALL");
        game.WaitFor(RequestBlocker.NoAnswer);
        game.Click("Weekly");
        game.ServerStalled = false;
        game.Click("Missions");
        game.WaitUntil(() => Rows().Exists(row => row is { questName.Text: "First Waves", questProgressInfo.Text: "Claimed" }));
    }, new() { Account = save => save.GiveChampion("Zuvavur", ItemQuality.Ultimate, level: 100) });

    [Fact]
    public void A_second_champion_is_earned_at_the_end_of_a_chain_of_quests() => Play.InMenu(game =>
    {
        game.Click("Quests");
        game.Click("Missions");
        for (var link = 0; link < 12 && SpacetimeMirror.Roster.Champions.Count == 1; link++)
        {
            foreach (var name in SpacetimeMirror.Quests.QuestLine()
                .Where(quest => !quest.Data.QuestCompleted && quest.Blueprint!.QuestName.Contains("Wave"))
                .Select(quest => quest.Blueprint!.QuestName).Distinct().ToList())
                game.Save.CompleteQuest(name);
            game.Click("CLAIM ALL");
            game.Run(0.7f);
        }

        Assert.Contains(SpacetimeMirror.Roster.Champions, champion => champion.Blueprint!.CharacterName != "Zuvavur");
    });

    [Fact]
    public void A_progress_track_fills_by_the_currency_owned() => Play.InMenu(game =>
    {
        // The server defines no tracks, so the rows come from here.
        var track =
            new ProgressDefinitionEntry { Address = 1, ExpTotals = [100, 500], ConsumedCurrencyAddress = CurrencyManager.RubyID };
        var row = new Progress(1, game.Save.Identity, track.Address, 0, TotalProgressPoints: 250, false, ClaimedStages: 1, default);
        var feed = new RowFeed(TableUpdate.Of(0, Progress.Table.Name, [], [row]),
            TableUpdate.Of(0, ProgressDefinitionEntry.Table.Name, [], [track]));
        var fixture = DbConnection.Builder().WithConnector(feed).Build();
        fixture.FrameTick();
        SpacetimeQuery.Initialize(fixture.Db);
        SpacetimeCallbacks.DispatchInsert(1, row);
        var page = QuestScreen.ProgressTrack();
        Scenes.Add(Kit.Screen("Track", 0, page.Node.Require<Widget>()).Node);

        foreach (var (gift, fill) in new[] { (250, 0.5f), (550, 1f) })
        {
            game.Save.Give(Currency.Rubies, gift);
            game.Run(0.1f);
            page.SetProgress(SpacetimeMirror.Progression.AllProgress.Single());
            Assert.Equal(fill, page.progressBar.Fill);
        }

        Assert.Equal([true, false], page.Node.GetAllInChildren<ProgressRewardSlot>().Select(stage => stage.rewardClaimed.Shown));
        Assert.False(SpacetimeMirror.Progression.CanBeClaimed());
    });

    static List<QuestSlot> Rows() => Scenes.FindAll<QuestSlot>();

    sealed class RowFeed(params TableUpdate[] tables) : IConnector
    {
        public ITransport Connect(ConnectRequest request)
        {
            var (client, server) = InProcessTransport.Pair();
            server.Send(new IdentityToken(default, "", default).Encode());
            server.Send(new TransactionUpdateLight(0, tables).Encode());
            return client;
        }
    }
}
