/*
 * Drives the battle pass, quest and leaderboard screens through a running game, clicking buttons
 * by their label and reading back what is shown. Tests run inside Play.InMenu, which hands them
 * the game; they act on the screen, let time run or wait for a condition, then compare labels,
 * slots and the save. The calendar belongs to the local host, so passing days go through Skip,
 * which also gives the open screen time to follow. Steps build on one another within a test:
 * balances, claimed days and skipped days carry forward to the later assertions.
 */
using Gloamreach.Game.Economy.BattlePass;
using Gloamreach.Game.Economy.Leaderboards;
using Gloamreach.Game.Economy.Quests;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.LocalServer;
using Gloamreach.Playtest.Bot;
using SpacetimeDB.Types;
using static Gloamreach.Game.Economy.BattlePass.BattlePassSlot.BattlePassSlotState;

namespace Gloamreach.Game.Tests.Economy;

public class SeasonTests
{
    const string Arena = "Fields of Despair";

    [Fact]
    public void APassIsClaimedAndRaisedNeverLocksAndFollowsTheDaysAndTheSeason() => Play.InMenu(game =>
    {
        game.Click("Pass");
        var screen = game.Find<BattlePassManager>();
        // The claim is clicked while the server does not answer and eight seconds go by, so the
        // wait below shows that it still goes through once the stall ends.
        game.ServerStalled = true;
        game.Click("CLAIM");
        game.Run(8);
        game.ServerStalled = false;
        game.WaitUntil(() => Days(Claimed) == 1 && !screen.claimBtn.Shown);

        // Refused for want of a key, the tier button is free again; a voucher is sent whatever is pending.
        game.Click("RAISE TIER");
        game.WaitUntil(() => SpacetimeMirror.Message.All.Count > 0, seconds: 1);
        game.Save.Give(Currency.TierUnlockers, 1);
        game.Save.Give(Currency.DayVouchers, 1);
        game.Click("OPEN NEXT DAY");
        game.WaitUntil(() => Days(Unlocked) == 1);
        game.Click("RAISE TIER");
        game.WaitUntil(() => screen.CurrentPass!.Data.CurrentTier == 1);
        // Raising the tier must leave the day opened by the voucher as it was, neither locking it
        // nor opening another.
        Assert.Equal(1, Days(Unlocked));

        Skip(game, days: 4);
        Assert.Equal((4, "1"), (Days(Unlocked), screen.unlockPointsTx.Text));

        // With the four days before, 85 have now passed, more than the 83D 11H that the paging
        // test reads off a fresh first pass, so the second pass must be showing with nothing
        // claimed.
        Skip(game, days: 81);
        Assert.Equal(("Trail Blazer", 0, 2), (screen.selectedPassNameTx.Text, Days(Claimed), Days(Unlocked)));
        Assert.Matches(@"^26D \d+H$", screen.nextTimePassUpdateTx.Text);
        Assert.All(Scenes.FindAll<BattlePassSlot>(), day => Assert.NotNull(day.item.Sprite));

        static int Days(BattlePassSlot.BattlePassSlotState state) =>
            Scenes.FindAll<BattlePassSlot>().Count(day => day.State == state);
    });

    [Fact]
    public void ADayThatTheContentMarksForAnAdIsClaimedWithAVoucherLikeAnyOther() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.DayVouchers, 3);
        game.Click("Pass");
        game.Click("CLAIM");
        game.Click("OPEN NEXT DAY");
        var adDay = SpacetimeMirror.BattlePassClaims.Claims.Values.Single(day => day.Data.Index == 2);
        game.WaitUntil(() => adDay.Data.ClaimState == (int)Unlocked);
        Assert.True(adDay.Blueprint!.RequiredAdToUnlock);
        game.Shot("battle-pass-ad-day");

        // Read after the day was opened, so that only the price of the claim itself, one voucher,
        // is measured.
        var vouchers = game.Save.Balance(Currency.DayVouchers);
        game.Click("CLAIM");
        game.WaitUntil(() => adDay.Data.ClaimState == (int)Claimed);
        Assert.Equal(vouchers - 1, game.Save.Balance(Currency.DayVouchers));
        Assert.False(game.Sees("WATCH AD"));
    });

    // The local server offers one pass at a time; a hosted one may offer several.
    [Fact]
    public void PagingMovesTheNameWhileTheCountdownStaysWithTheFirstPass() => Play.InMenu(game =>
    {
        game.Click("Pass");
        var screen = game.Find<BattlePassManager>();
        var next = SpacetimeQuery.Where<BattlepassEntry>(season => season.BattlePassName == "Trail Blazer").Single();
        // Puts a second visible pass into the client as if the server had sent the row; its
        // address points at the content entry found above.
        SpacetimeCallbacks.DispatchInsert(9000, new Battlepass { ServerId = 9000, Address = next.Address, IsVisible = true });

        game.Click(screen.leftBtn);
        game.Run(0.6f);
        Assert.Equal(("Trail Blazer", "83D 11H"), (screen.selectedPassNameTx.Text, screen.nextTimePassUpdateTx.Text));
        game.Click(screen.rightBtn);
        game.Run(0.6f);
        Assert.Equal(("Launch Pass", "83D 11H"), (screen.selectedPassNameTx.Text, screen.nextTimePassUpdateTx.Text));
        // Counted with inactive slots included, so slots left over from paging there and back
        // would raise the number.
        Assert.Equal(28, Scenes.FindAll<BattlePassSlot>(includeInactive: true).Count);
    });

    [Theory, InlineData("Daily", 1), InlineData("Weekly", 7), InlineData("Monthly", 27)]
    public void TimedQuestsRenewOnTheOpenScreen(string tab, int days) => Play.InMenu(game =>
    {
        game.Click("Quests");
        game.Click(tab);
        game.Save.CompleteQuest(SpacetimeMirror.Quests.Find(game.Find<QuestSlot>().questId)!.Blueprint!.QuestName);
        game.Click("CLAIM");
        game.WaitFor("Claimed");

        // One day short of the period the claim must still stand, and the next day must clear it:
        // weekly skips 6 and then 1. For the daily tab this first skip is of 0 days and only lets
        // the screen run.
        Skip(game, days - 1);
        Assert.True(game.Sees("Claimed"));
        Skip(game, 1);
        Assert.False(game.Sees("Claimed"));
    });

    [Fact]
    public void AnInfiniteRunStandsOnTheBoardBesideARivalAndIsPaidByMail() => Play.InMenu(game =>
    {
        game.AddRival("<b>Morwen").SubmitScore(Arena, 90_000, 40);
        new BotPlayer(game).PlayRun(Arena, minutes: 0.5f);

        game.Click("Ranks");
        var screen = game.Find<LeaderboardController>();
        Assert.Equal(["<b>Morwen", Environment.UserName], Rows().Select(row => row._name.Text));
        Assert.False(Rows()[0]._name.ReadsMarkup);
        Assert.Equal(2, screen.myKillCountSlot.Rank);
        // The cut-off text accepts 11:50 to 11:59, which leaves room for the time the run took.
        Assert.StartsWith("Submissions close in: 5d/11:5", screen.timeRemaining.Text);

        // A tab only shows and hides its side; a category shows its board, which the screen opens on next time.
        var tabs = game.Find<LeaderboardTabController>();
        game.Click("Terror");
        Assert.Equal((Arena, false, true), (screen.labelHeader.Text, tabs.arenaList.Active, tabs.terrorTab.IsOn));
        game.Click("Corridor of Terror");
        game.WaitFor("No one has set a score");
        Assert.Equal("Corridor of Terror", screen.labelHeader.Text);
        Assert.Equal(["-", Environment.UserName, "0", "-"], game.Texts(screen.myKillCountSlot.Node));
        game.Shot("ranks-terror");
        game.Click("Home");
        game.Click("Ranks");
        game.WaitUntil(() => screen.labelHeader.Text == "Corridor of Terror");

        game.Click("Arena");
        Assert.Equal(("Corridor of Terror", true), (screen.labelHeader.Text, tabs.arenaList.Active));
        game.Click(Arena);
        Assert.Equal(Arena, screen.labelHeader.Text);
        // Submissions had 5 days and 11:5x left, so six days on they are closed; the rewards then
        // being 11:5x away puts them one day after the close.
        Skip(game, days: 6);
        Assert.StartsWith("Final standings — rewards in: 11:5", screen.timeRemaining.Text);
        Skip(game, days: 1);
        Assert.Equal(2, Rows().Count);

        // The top lists are read as the screen opens, and the new week's shows the next time.
        game.Click("Home");
        game.Click("Ranks");
        game.WaitUntil(() => Rows().Count == 0);
        Assert.StartsWith("Submissions close in: ", screen.timeRemaining.Text);
        game.Click("Home");
        game.Click("Mail");
        game.WaitFor($"Rank 2 in {Arena}");

        // Reads the slots afresh at each call, since the board changes its rows between
        // assertions.
        List<LeaderSlot> Rows() => [.. screen.slotParent.Node.GetAllInChildren<LeaderSlot>()];
    }, new() { Account = save => save.MaxOut() });

    /// <summary>
    /// Moves the host's calendar and then runs 2.5 seconds for the open screen to catch up. A
    /// screen that shows "Expired" at that point fails the test, with the screen's text as the
    /// message.
    /// </summary>
    static void Skip(Playthrough game, int days)
    {
        game.Host.SkipCalendar(TimeSpan.FromDays(days));
        game.Run(2.5f);
        Assert.False(game.Sees("Expired"), game.OnScreen);
    }
}
