/*
 * Plays whole runs with a bot and checks that each ending pays the rubies it shows, and that only
 * a victory opens the next chapter. Play.AcrossRestarts takes one step for each start of the game.
 * ReturnHome ends a run and writes the expected total to a ledger on disk, and Resume compares
 * that total with the save after the next start. Each way home therefore has to go through
 * ReturnHome, or the ledger falls behind the account.
 */
using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Results;
using Gloamreach.Game.Run.Loot;
using Gloamreach.LocalServer;
using Gloamreach.Playtest.Bot;

namespace Gloamreach.Game.Tests.Presentation;

/// <summary>Runs on a fresh account, played from boot to the menu by pointer and keys alone.</summary>
public class WholeRunTests
{
    [Fact]
    public void TheFirstChapterIsWonAndItsRubiesAndTheNextChapterOutliveARestart() => Play.AcrossRestarts(
        game =>
        {
            // Effects, bars and numbers are otherwise skipped without a window.
            Display.IsDrawn = true;
            var bot = Embark(game);
            var elites = 0;
            // Attached before the fight begins, so that elites slain at any point in it are
            // counted.
            Hub.Gameplay.OnEnemyDeath += enemy => elites += enemy.isElite ? 1 : 0;
            var record = bot.Fight(seconds: 1800);
            Assert.Equal(Outcome.Victory, record.Outcome);
            Assert.Equal(["Oryctes"], record.Bosses);
            Assert.True(elites > 0, "no elite was slain");
            Assert.True(record.Level > 1, "no level was gained, so no card offered");
            // The argument is evaluated first, so RubiesShown turns the reward pages before
            // ReturnHome leaves them.
            ReturnHome(game, earned: RubiesShown(game));
            game.WaitFor("Chapter II");
        },
        game => Assert.True(Resume(game)));

    [Fact]
    public void EveryOtherEndingPaysWhatItShowsAndUnlocksNothing() => Play.AcrossRestarts(
        game =>
        {
            Fall(game);
            // A champion that fell without a revive has lost at least one full life, so the
            // tracker cannot show less than that.
            Assert.True(game.Find<GameplayResultsTracker>().DamageTaken >= game.Find<PlayerEntity>().MaxLife);
            game.Click("GIVE UP");
            ReturnHome(game, earned: RubiesShown(game));
        },
        game =>
        {
            Assert.False(Resume(game));
            Fall(game);
            game.Click("REVIVE");
            game.WaitUntil(() => !Hub.Gameplay.IsPaused);
            // The revive has been used up, so this second fall must lead straight to the verdict,
            // with no offer to decline.
            StandUntilStruckDown(game);
            var rubies = RubiesShown(game);
            game.Click("CONTINUE");
            game.Click("DOUBLE");
            // The doubled amount shows up only after a while, and leaving before that would skip
            // the check of the screen.
            game.WaitUntil(() => game.Find<RewardsElement>().amount.Text == NumberAbbreviator.Abbreviate(2 * rubies, 1));
            ReturnHome(game, earned: 2 * rubies);
        },
        game =>
        {
            Assert.False(Resume(game));
            var bot = Embark(game);
            var record = bot.Fight(seconds: 60);
            // From here on each tick checks that no summary opens. Leaving early skips the end
            // screens, so RubiesShown would have no pages to read on this path.
            game.Ticked += () => Assert.Null(Scenes.Find<SummaryScreen>());
            bot.ReturnToMenu(record);
            ReturnHome(game, earned: LocalRewardsBundle.lg);
        },
        game => Assert.False(Resume(game)));

    static BotPlayer Embark(Playthrough game)
    {
        // Goes to the menu first, so it works right after boot as well as after Resume.
        var bot = new BotPlayer(game.ToMenu());
        bot.Embark("The Hive");
        return bot;
    }

    static void Fall(Playthrough game)
    {
        // The bot fights for 45 seconds so that there is something to pay out, since ReturnHome
        // refuses earnings below one ruby.
        Embark(game).Fight(seconds: 45);
        StandUntilStruckDown(game);
    }

    /// <summary>
    /// An idle bot stands still until the enemies bring it down. A champion that survives all 600
    /// seconds fails the test, because the outcome is then not a defeat.
    /// </summary>
    static void StandUntilStruckDown(Playthrough game) =>
        Assert.Equal(Outcome.Defeat, new BotPlayer(game) { Idle = true }.Fight(seconds: 600).Outcome);

    /// <summary>Goes from the verdict to the overview of the rewards.</summary>
    static int RubiesShown(Playthrough game)
    {
        game.Click("CONTINUE");
        while (Scenes.Find<ResourcesOverView_UI>() is null)
            game.Click("Next Reward");
        return int.Parse(game.Find<ResourcesOverView_UI>().elements[0].amount.Text);
    }

    static void ReturnHome(Playthrough game, int earned)
    {
        game.LeaveByEndScreens();
        // With 120 in the ledger and 80 earned, the save must hold 200, and 200 is written back.
        // The file is written last, so a failed check leaves the old sum in place.
        var total = Ledger(game) + earned;
        Assert.InRange(earned, 1, 10_000);
        Assert.Equal(total, game.Save.Balance(Currency.Rubies));
        File.WriteAllText(LedgerFile(game), $"{total}");
    }

    /// <summary>Checks that all that was earned is still there, and says whether the second chapter is open.</summary>
    static bool Resume(Playthrough game)
    {
        // The menu must show the abbreviated total, while the save is compared with the exact one.
        game.ToMenu().WaitFor(NumberAbbreviator.Abbreviate(Ledger(game), 1));
        Assert.Equal(Ledger(game), game.Save.Balance(Currency.Rubies));
        game.Click("ui-right");
        // The second chapter's name appears whether it is open or not, so only the EMBARK button
        // tells the two apart.
        game.WaitFor("The Obsidian Halls");
        return game.ButtonCalled("EMBARK") is not null;
    }

    // Each start is a process of its own, so the sum of what the end screens promised is kept on disk.
    static string LedgerFile(Playthrough game) => Path.Combine(game.DataFolder, "earned.txt");

    /// <summary>
    /// Before the first payout there is no file, and the sum counts as 0.
    /// </summary>
    static int Ledger(Playthrough game) => File.Exists(LedgerFile(game)) ? int.Parse(File.ReadAllText(LedgerFile(game))) : 0;
}
