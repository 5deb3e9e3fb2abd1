using Gloamreach.Assets.Screens.Economy;
using Gloamreach.Assets.UI;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Economy.Quests;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.LocalServer;
using Gloamreach.Playtest.Bot;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Economy;

public class QuestScreenTests
{
    [Fact]
    public void QuestsFinishedInARunAreListedFirstAndClaimedOneAndAll() => Play.InMenu(game =>
    {
        new BotPlayer(game).PlayRun("The Hive", minutes: 7.5f);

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
    public void ASecondChampionIsEarnedByReachingTheTenthWave() => Play.InMenu(game =>
    {
        var bot = new BotPlayer(game);
        bot.Embark("The Hive");
        var record = bot.Fight(seconds: 1);
        for (var left = 60; left > 0 && game.Save.Rows<Enemy>()[0].WaveCount < 10; left--)
            record = bot.Fight(seconds: 15);
        bot.ReturnToMenu(record);

        game.Click("Quests");
        game.Click("Missions");
        foreach (var quest in (string[])["Wave 5 in The Hive", "Wave 10 in The Hive"])
        {
            game.Click(game.Find<QuestSlot>(row => row.questName.Text == quest).claimButton);
            game.Run(1.5f);
        }

        Assert.Contains(SpacetimeMirror.Roster.Champions, champion => champion.Blueprint!.CharacterName != "Zuvavur");
    }, new() { Account = save => save.GiveChampion("Zuvavur", ItemQuality.Ultimate, level: 100) });

    [Fact]
    public void AProgressTrackFillsByTheCurrencyOwned() => Play.InMenu(game =>
    {
        // The server defines no tracks, so the rows come from here.
        var track = new ProgressDefinitionEntry
        {
            Address = 1, ProgressName = "Hoard", ExpTotals = [100, 500], ConsumedCurrencyAddress = CurrencyManager.RubyID,
        };
        var row = new Progress(1, game.Save.Identity, track.Address, 0, 250, false, ClaimedStages: 1, default);
        var feed = new RowFeed(TableUpdate.Of(0, Progress.Table.Name, [], [row]),
            TableUpdate.Of(0, ProgressDefinitionEntry.Table.Name, [], [track]));
        var fixture = DbConnection.Builder().WithConnector(feed).Build();
        fixture.FrameTick();
        SpacetimeQuery.Initialize(fixture.Db);
        SpacetimeCallbacks.DispatchInsert(1, row);
        var page = QuestScreen.ProgressTrack();
        Scenes.Add(Kit.Screen("Track", Kit.Order.Notice, page.Node.Require<Widget>().Width(900).At(Anchor.Centre)).Node);

        foreach (var (gift, fill) in new[] { (250, 0.5f), (550, 1f) })
        {
            game.Save.Give(Currency.Rubies, gift);
            game.Run(0.1f);
            page.SetProgress(SpacetimeMirror.Progression.AllProgress.Single());
            Assert.Equal(fill, page.progressBar.Fill);
        }

        Assert.Equal([true, false], page.Node.GetAllInChildren<ProgressRewardSlot>().Select(stage => stage.rewardClaimed.Shown));
        Assert.False(SpacetimeMirror.Progression.CanBeClaimed());
        game.Shot("progress");
    });

    [Fact]
    public void AKillLeftOverFromOneRunIsSentBeforeTheNextBegins() => Play.InMenu(game =>
    {
        var sent = new List<string>();
        SpacetimeOps.Queue(new EnemyHotValueTransit());
        game.Run(1);
        SpacetimeOps.OnBatchFlushed += (name, _) => sent.Add(name);

        // This one waits for the cooldown that the first has started.
        SpacetimeOps.Queue(new EnemyHotValueTransit());
        new BotPlayer(game).Embark("The Hive");

        Assert.Contains(nameof(EnemyHotValueTransit), sent.TakeWhile(name => name != nameof(EmbarkData)));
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
