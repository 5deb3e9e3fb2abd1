/*
 * Plays the quest screens from run to reward: quests finished by a bot or completed in the save
 * are claimed, and progress tracks are filled by the currency owned. The menu tests use the
 * ordinary server. Since it defines no progress tracks, one test feeds rows through RowFeed and a
 * second connection, and another inserts them through a RewritingServer installed before the menu.
 * Rows reads the slots from the scene at each call, because a claim reorders them. The last quest
 * test watches the order in which queued operations are sent.
 */
using System.Text.RegularExpressions;
using Gloamreach.Assets.Screens.Economy;
using Gloamreach.Assets.UI;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Economy.Quests;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Tests.Link;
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
        // The chapter's waves finish more than one daily in the run; each of them comes before the rest.
        var quick = Rows().TakeWhile(row => row.claimButton.Shown).Single(row => row.questName.Text == "Quick Survivor");
        Assert.Equal("Survive for 7 seconds in all today.", quick.questInfo.Text);
        // Taken after the run, so that only the claim's 30 rubies count.
        var rubies = game.Save.Balance(Currency.Rubies);
        game.Click(quick.claimButton);
        // A claimed quest moves to the end of the list, so the last row is read afresh until it is
        // this one.
        game.WaitUntil(() => Rows()[^1] is { questName.Text: "Quick Survivor", questProgressInfo.Text: "Claimed" });
        Assert.Equal(rubies + 30, game.Save.Balance(Currency.Rubies));
        // The run of 7.5 minutes is 450 seconds. The pattern below accepts 420 to 499 out of 5400,
        // leaving room for a run that ends slightly early or late.
        game.Click("Monthly");
        // A survival goal is a run time in whole seconds, and the count shows them as they are.
        game.WaitUntil(() => Rows().Exists(row =>
            row.questName.Text == "Ultimate Survivor" && Regex.IsMatch(row.questStatus.Text, @"^4[2-9]\d/5400$")));

        game.Click("Missions");
        // TakeWhile stops at the first row without a claim button, so a claimable quest listed
        // below an unfinished one would not be found.
        Assert.Contains(Rows().TakeWhile(row => row.claimButton.Shown), row => row.questName.Text == "First Waves");
        game.ServerStalled = true;
        game.Click("CLAIM ALL");
        game.Run(8);
        // Claiming everything blocks the whole screen until the answer comes, unlike the claim of
        // a single row.
        Assert.True(game.Find<QuestMenuManager>().UIBlocker.Shown);
        game.ServerStalled = false;
        game.Run(1);
        // Leaving the tab and coming back shows that the claimed state outlasts the rows that were
        // on screen.
        game.Click("Weekly");
        game.Click("Missions");
        game.WaitUntil(() => Rows().Exists(row => row is { questName.Text: "First Waves", questProgressInfo.Text: "Claimed" }));
    }, new() { Account = save => save.GiveChampion("Zuvavur", ItemQuality.Ultimate, level: 100) });

    [Fact]
    public void ARowsOwnClaimLeavesTheScreenFreeWhileItWaits() => Play.InMenu(game =>
    {
        game.Click("Quests");
        var row = game.Find<QuestSlot>();
        // The save completes quests by name, so the name is looked up from the row's id.
        game.Save.CompleteQuest(SpacetimeMirror.Quests.Find(row.questId)!.Blueprint!.QuestName);
        game.WaitUntil(() => row.claimButton.Shown);
        game.ServerStalled = true;
        game.Click(row.claimButton);
        game.Run(1);
        // The row marks itself as busy while the rest of the screen, including the other tabs,
        // stays usable.
        Assert.True(row.isClaiming);
        Assert.False(game.Find<QuestMenuManager>().UIBlocker.Shown);
        Assert.NotNull(game.ButtonCalled("Weekly"));
        game.ServerStalled = false;
        game.WaitFor("Claimed");
    });

    [Fact]
    public void ASecondChampionIsEarnedByReachingTheTenthWave() => Play.InMenu(game =>
    {
        var bot = new BotPlayer(game);
        bot.Embark("The Hive");
        // A first second of fighting gives record its value and the run time to create the Enemy
        // row that the loop reads.
        var record = bot.Fight(seconds: 1);
        // Fights in steps of 15 seconds until wave 10. The limit of 60 steps, 15 minutes of game
        // time, keeps a stuck run from looping for ever.
        for (var left = 60; left > 0 && game.Save.Rows<Enemy>()[0].WaveCount < 10; left--)
            record = bot.Fight(seconds: 15);
        bot.ReturnToMenu(record);

        game.Click("Quests");
        game.Click("Missions");
        foreach (var quest in (string[])["Wave 5 in The Hive", "Wave 10 in The Hive"])
        {
            game.Click(game.Find<QuestSlot>(row => row.questName.Text == quest).claimButton);
            // Lets the claim finish and the list settle before the next quest is looked up.
            game.Run(1.5f);
        }

        // The account was given only Zuvavur, so any other champion must have come from the quest
        // rewards.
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
        // A second connection receives the made-up rows, while the game's own connection goes on
        // supplying the balance.
        var fixture = DbConnection.Builder().WithConnector(feed).Build();
        // The order matters: the tick applies the waiting messages, Initialize then points queries
        // at the filled tables, and the insert is dispatched by hand so that the mirror learns of
        // the row.
        fixture.FrameTick();
        SpacetimeQuery.Initialize(fixture.Db);
        SpacetimeCallbacks.DispatchInsert(1, row);
        var page = QuestScreen.ProgressTrack();
        Scenes.Add(Kit.Screen("Track", Kit.Order.Notice, page.Node.Require<Widget>().Width(900).At(Anchor.Centre)).Node);

        // The bar measures rubies owned against the last total, 500. The first gift gives 250/500
        // = 0.5; the second brings the sum to 800, and the fill stops at 1.
        foreach (var (gift, fill) in new[] { (250, 0.5f), (550, 1f) })
        {
            game.Save.Give(Currency.Rubies, gift);
            game.Run(0.1f);
            page.SetProgress(SpacetimeMirror.Progression.AllProgress.Single());
            Assert.Equal(fill, page.progressBar.Fill);
        }

        // ClaimedStages is 1, so only the first of the two stages is ticked.
        Assert.Equal([true, false], page.Node.GetAllInChildren<ProgressRewardSlot>().Select(stage => stage.rewardClaimed.Shown));
        // Owning 800 rubies does not by itself make the second stage claimable.
        Assert.False(SpacetimeMirror.Progression.CanBeClaimed());
        game.Shot("progress");
    });

    [Fact]
    public void TheProgressTabListsTracksByNameAndPagesThroughTheStagesOfTheOneOpened() => Play.FromBoot(game =>
    {
        var hosted = RewritingServer.Install();
        game.ToMenu();
        var me = SpacetimeService.LocalIdentity;
        // The definitions go in before the progress rows that refer to them by address.
        hosted.Insert(Track(1, "Hoard", 100, 200, 300, 400, 500, 600), Track(2, "Anthem", 1000));
        hosted.Insert(new Progress(1, me, 1, 0, 0, false, 2, default), new Progress(2, me, 2, 0, 0, false, 0, default));
        game.Save.Give(Currency.Rubies, 300);

        game.Click("Quests");
        var tabs = game.Find<QuestContextTabs>();
        Assert.False(tabs.challengePanel.Shown);
        game.Click("Progress");
        game.WaitUntil(() => tabs.trackHolder.Node.GetAllInChildren<QuestContextBtn>().Count() == 2);
        Assert.Equal(
            ["Anthem", "Hoard"], tabs.trackHolder.Node.GetAllInChildren<QuestContextBtn>().Select(track => track.contextTitle.Text));
        // Tracks are sorted by name, so Anthem opens first although Hoard was inserted first. With
        // 300 rubies it stands at 300/1000.
        Assert.Equal(("Anthem", 0.3f), (tabs.page.title.Text, tabs.page.progressBar.Fill));

        game.Click("Hoard");
        // Hoard's last total is 600, so the same 300 rubies fill half of it.
        Assert.Equal(0.5f, tabs.page.progressBar.Fill);
        // A page holds four stages. Two are claimed; the third, at 300, is reached but must not be
        // shown as claimed.
        Assert.Equal([("100", true), ("200", true), ("300", false), ("400", false)], Stages());
        game.Shot("quests-progress");
        game.Click("Later Stages");
        Assert.Equal([("500", false), ("600", false)], Stages());
        // The last page has nothing after it, so the forward button is disabled.
        Assert.False(tabs.page.progressBarForwardBtn.Interactable);
        game.Click("Earlier Stages");
        Assert.Equal("100", Stages()[0].Total);

        game.Click("Quests");
        game.WaitFor("Daily Quests");
        Assert.False(tabs.challengePanel.Shown);

        List<(string Total, bool Claimed)> Stages() =>
            [
                .. tabs.page.stageHolder.Node.GetAllInChildren<ProgressRewardSlot>()
                    .Select(slot => (slot.text.Text, slot.rewardClaimed.Shown)),
            ];

        static ProgressDefinitionEntry Track(int address, string name, params int[] totals) => new()
        {
            Address = address, ProgressName = name, ExpTotals = [.. totals], ConsumedCurrencyAddress = CurrencyManager.RubyID,
        };
    });

    [Fact]
    public void AKillLeftOverFromOneRunIsSentBeforeTheNextBegins() => Play.InMenu(game =>
    {
        var sent = new List<string>();
        SpacetimeOps.Queue(new EnemyHotValueTransit());
        // Lets the first operation go out and start the cooldown. The handler is added afterwards,
        // so only what follows is recorded.
        game.Run(1);
        SpacetimeOps.OnBatchFlushed += (name, _) => sent.Add(name);

        // This one waits for the cooldown that the first has started.
        SpacetimeOps.Queue(new EnemyHotValueTransit());
        new BotPlayer(game).Embark("The Hive");

        // Only names sent ahead of EmbarkData count, so an operation flushed after the new run has
        // begun would fail the test.
        Assert.Contains(nameof(EnemyHotValueTransit), sent.TakeWhile(name => name != nameof(EmbarkData)));
    });

    static List<QuestSlot> Rows() => Scenes.FindAll<QuestSlot>();

    /// <summary>
    /// Stands in for a server by handing the client one end of an in-process pair. The identity and
    /// the rows are already queued on it, so the first FrameTick finds them.
    /// </summary>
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
