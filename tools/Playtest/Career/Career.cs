/*
 * Simulates an account's progress over many days and reports how fast it clears chapters, what it
 * earns and what it holds. Play runs PlayDays and then Describe; each day moves the calendar on,
 * shops and enters boards, then repeats chapter, shop and boards until the day's hours are spent.
 * Chapter runs and board entries both go through PlayRun, which seeds from the run counter, so the
 * counter may only rise after a run has returned. The ledger books earnings by week and source.
 */
using System.Diagnostics;
using Gloamreach.Game.Mirror;
using Gloamreach.LocalServer;
using Gloamreach.Playtest.Bot;
using SpacetimeDB.Types;
using static Gloamreach.Tables.SpacetimeRows;

namespace Gloamreach.Playtest.Career;

/// <summary>
/// One account's calendar: each day it plays the furthest open chapter for its hours, spending after every run, and on
/// Mondays it enters the endless boards. Play time is the game's own clock, menus included.
/// </summary>
sealed class Career(Playthrough game, CareerPlan plan)
{
    public const float MaxRunMinutes = 30;

    const float EntryMinutes = 0.5f;

    static readonly string[] Notices = ["COLLECT", "COLLECT ALL", "CONTINUE", "Close"];

    /// <summary>
    /// Sorted by arena index. Cleared and Furthest rely on that order, since they judge a chapter
    /// by its successor.
    /// </summary>
    static readonly string[] Chapters = Arenas(GameMode.Survivor), Endless = Arenas(GameMode.Infinite);

    /// <summary>
    /// One row for each chapter won for the first time. The count also decides whether the last
    /// chapter is cleared.
    /// </summary>
    readonly List<Dictionary<string, object>> chapters = [];
    readonly Dictionary<ulong, Dictionary<string, object>> seasons = [];
    readonly List<PlayerSave> rivals = [];
    readonly Dictionary<string, int> entered = [];
    readonly HashSet<string> tried = [];
    readonly BotPlayer bot = new(game);
    readonly Ledger ledger = new(game.Save.Balance);
    int runs, defeats, day, lastUpgradeDay, longestWithoutUpgrade;
    double playedSeconds;
    DateTime dayStart;
    readonly Stopwatch wall = Stopwatch.StartNew(), inRuns = new();

    int Week => day / 7;

    /// <summary>Reports what was played even when the play stops short, so that a long career is never lost whole.</summary>
    public void Play(Report report)
    {
        var spender = new Spender(game, ledger);
        try
        {
            PlayDays(spender);
        }
        finally
        {
            Describe(report, spender);
        }
    }

    void PlayDays(Spender spender)
    {
        var start = Clock.UtcNow;
        for (day = 0; day < plan.Days; day++)
        {
            // Skips only when the clock is behind the day's start; a day that overran its 24 hours
            // runs straight into the next.
            if (Clock.UtcNow < start.AddDays(day))
                game.Host.SkipCalendar(start.AddDays(day) - Clock.UtcNow);
            game.Run(3);
            Upgraded(spender.Shop(Week, plan.Champion));
            EnterBoards();

            // Taken after the morning's shopping and board entries, so these count neither towards
            // the budget nor as hours played.
            dayStart = Clock.UtcNow;
            // Once all chapters are cleared, LaterHours applies up to day LaterUntil, or without
            // end if that is null; after it the budget is 0 and no chapter is played. It is fixed
            // for the day, so clearing the last chapter at noon still leaves the full hours. Two
            // hours make 7200 seconds.
            var budget = (Furthest is not null ? plan.Hours : day < (plan.LaterUntil ?? int.MaxValue) ? plan.LaterHours : 0) * 3600;
            // Checked only between rounds, so the last run may go past the budget.
            while ((Clock.UtcNow - dayStart).TotalSeconds < budget)
            {
                PlayChapter();
                Upgraded(spender.Shop(Week, plan.Champion));
                EnterBoards();
            }

            playedSeconds += (Clock.UtcNow - dayStart).TotalSeconds;
            NoteSeason();
            Console.Error.WriteLine($"day {day + 1}: {chapters.Count} cleared, {runs} runs, "
                + $"{wall.Elapsed.TotalSeconds:0} s ({inRuns.Elapsed.TotalSeconds:0} s in runs), boards {BoardShare:P1} of rubies so far, "
                + $"kit {string.Join('/', spender.Kit(plan.Champion))}");
        }
    }

    void Describe(Report report, Spender spender)
    {
        // Counts finished days: if the third day throws, day is still 2, and playedSeconds lacks
        // that third day too.
        report["days"] = day;
        report["runs"] = runs;
        report["hoursPlayed"] = Math.Round(playedSeconds / 3600, 1);
        // Where the wall clock went: in runs, or in the menus between them.
        report["wallSeconds"] = Math.Round(wall.Elapsed.TotalSeconds);
        report["wallSecondsInRuns"] = Math.Round(inRuns.Elapsed.TotalSeconds);
        report["chapters"] = chapters;
        report["weeks"] = ledger.Report();
        report["boardShareOfRubies8Weeks"] = Math.Round(BoardShare, 3);
        report["held"] = Held(spender);
        report["seasons"] = seasons.Values.ToList();
    }

    double BoardShare => (double)ledger.Rubies(source => source == "boards", 8) / Math.Max(1, ledger.Rubies(_ => true, 8));

    /// <summary>The first chapter still to clear; none once all are.</summary>
    string? Furthest => Chapters.FirstOrDefault(chapter => !Cleared(chapter));

    /// <summary>
    /// A chapter is cleared once the next one is open. The last has no next, so it waits until
    /// chapters holds a row for every chapter: of five, the fifth needs five rows.
    /// </summary>
    bool Cleared(string chapter) => Array.IndexOf(Chapters, chapter) is var index && index + 1 < Chapters.Length
        ? game.Save.IsOpen(Chapters[index + 1])
        : chapters.Count == Chapters.Length;

    void Dismiss() => Dismiss(game);

    /// <summary>Closes whatever notices the claims and chests put over the menu.</summary>
    public static void Dismiss(Playthrough game)
    {
        // Ends after eight half-second looks in a row without a notice, or after 120 looks in all,
        // since a click starts the quiet time afresh.
        for (var (tries, quiet) = (0, 0f); tries < 120 && quiet < 4; tries++)
        {
            game.Run(0.5f);
            quiet += 0.5f;
            if (Notices.Select(game.ButtonCalled).FirstOrDefault(button => button is not null) is not { } next)
                continue;
            game.Click(next);
            quiet = 0;
        }
    }

    void PlayChapter()
    {
        Dismiss();
        var chapter = Furthest ?? Chapters[^1];
        // Read before the run, because a win moves Furthest on.
        var wasOpen = Furthest is not null;
        // One snapshot before the first try at each chapter but the first; tried.Add returns false
        // on later tries. The run number is runs + 1 because the counter rises only afterwards.
        if (wasOpen && tried.Add(chapter) && plan.Snapshots is { } snapshots && chapters.Count > 0)
            new Snapshot(chapter, day + 1, runs + 1, Clock.UtcNow, plan.Champion).Take(game, snapshots, Array.IndexOf(Chapters, chapter) + 1);
        RunRecord? record = null;
        // Doubling happens inside the booked action, once the bot is back in the menu, so that its
        // gain belongs to the run.
        ledger.Book(Week, "runs", () =>
        {
            record = Timed(() => PlayRun(chapter, MaxRunMinutes));
            if (plan.Ads)
                Double();
        });
        runs++;
        longestWithoutUpgrade = Math.Max(longestWithoutUpgrade, day - lastUpgradeDay);
        // Replays after the last clear must add no row: one too many would make the count in
        // Cleared differ from the number of chapters, and the last chapter would seem unfinished
        // again.
        if (!wasOpen)
            return;
        // A run that reaches the time limit counts as a defeat too.
        if (record!.Outcome != Outcome.Victory)
        {
            defeats++;
            return;
        }

        chapters.Add(new()
        {
            ["chapter"] = chapter, ["run"] = runs, ["day"] = day + 1, ["hours"] = Math.Round(Hours, 1),
            ["defeats"] = defeats, ["longestDaysWithoutUpgrade"] = longestWithoutUpgrade,
        });
        Console.Error.WriteLine(
            $"{chapter}: run {runs}, day {day + 1}, {Hours:0.0} h, {defeats} lost, {longestWithoutUpgrade} days without an upgrade");
        (defeats, longestWithoutUpgrade) = (0, 0);
    }

    /// <summary>Hours played so far, today's included.</summary>
    double Hours => (playedSeconds + (Clock.UtcNow - dayStart).TotalSeconds) / 3600;

    void Upgraded(bool upgraded)
    {
        if (upgraded)
            lastUpgradeDay = day;
    }

    /// <summary>Enters each open board once a week, as soon as it is open; the rivals then enter below the bot.</summary>
    void EnterBoards()
    {
        if (!plan.Boards)
            return;
        // An arena never entered reads as -1, which is below week 0. The filter is evaluated as
        // the loop advances, so each arena is judged after the entries before it.
        foreach (var arena in Endless.Where(arena => entered.GetValueOrDefault(arena, -1) < Week && game.Save.IsOpen(arena)))
        {
            entered[arena] = Week;
            Dismiss();
            RunRecord? record = null;
            ledger.Book(Week, "endless", () => record = Timed(() => PlayRun(arena, EntryMinutes)));
            runs++;
            while (rivals.Count < plan.Rivals)
                rivals.Add(game.AddRival($"Bot {rivals.Count + 1}"));
            // Spreads the rivals evenly from 1 up to just under the bot's kills: 101 kills and
            // four rivals give 1, 26, 51 and 76. With 0 or 1 kills, integer division leaves them
            // all at 1.
            for (var i = 0; i < rivals.Count; i++)
                rivals[i].SubmitScore(arena, 1 + (record!.Kills - 1) * i / rivals.Count, 1);
        }
    }

    /// <summary>Each run draws from its own seed, so that a frame more or less in the menus cannot reshuffle the career.</summary>
    RunRecord PlayRun(string arena, float minutes)
    {
        // Uses the count before this run, while the line printed below is one higher: to replay
        // "run 5", seed with run 4.
        game.Reseed(RunSeed(plan.Seed, runs));
        var record = bot.PlayRun(arena, minutes);
        // A line a replay of the same run can be held against.
        Console.Error.WriteLine($"run {runs + 1} {arena}: {record.Describe()}");
        return record;
    }

    /// <summary>Mixed well, since streams from neighbouring seeds begin alike.</summary>
    public static int RunSeed(int careerSeed, int run)
    {
        // Puts the career seed in the upper 32 bits and the run in the lower, so each pair starts
        // from its own value, then mixes it as SplitMix64 does. The sums and products must be free
        // to wrap; in a checked context they would throw.
        var mixed = ((ulong)(uint)careerSeed << 32 | (uint)run) + 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        // Keeps the low 32 bits, so the seed may be negative.
        return (int)(mixed ^ mixed >> 31);
    }

    RunRecord Timed(Func<RunRecord> run)
    {
        inRuns.Start();
        try
        {
            return run();
        }
        finally
        {
            // Stops even when the run throws, so that the report written afterwards has the right
            // time in runs.
            inRuns.Stop();
        }
    }

    static void Double()
    {
        SpacetimeMirror.DoubleRewards();
        Game.Server.SpacetimeOps.FlushAll(true);
    }

    void NoteSeason()
    {
        if (game.Save.Rows<Battlepass>().FirstOrDefault() is not { } pass)
            return;
        var premium = game.Save.Rows<BattlePassDayEntry>().Where(each => each.IsPremium).Select(each => each.Address).ToHashSet();
        var claims = game.Save.Rows<BattlepassClaim>();
        var name = game.Save.Rows<BattlepassEntry>().FirstOrDefault(each => each.Address == pass.Address)?.BattlePassName;
        // Keeps the day the season was first seen; the rest of the row is replaced daily, so the
        // last note stands.
        var first = seasons.TryGetValue(pass.ServerId, out var known) ? known["fromDay"] : day + 1;
        seasons[pass.ServerId] = new()
        {
            ["season"] = name ?? "", ["fromDay"] = first, ["toDay"] = day + 1, ["tier"] = pass.CurrentTier,
            ["daysClaimed"] = claims.Count(claim => claim.ClaimState == 2),
            ["premiumClaimed"] = claims.Count(claim => claim.ClaimState == 2 && premium.Contains(claim.DayAddress)),
            ["premiumDays"] = claims.Count(claim => premium.Contains(claim.DayAddress)),
            ["vouchers"] = game.Save.Balance(Currency.DayVouchers), ["tierUnlockers"] = game.Save.Balance(Currency.TierUnlockers),
        };
    }

    Dictionary<string, object> Held(Spender spender)
    {
        // The two added currencies must not be in Ledger.Counted, since ToDictionary throws on a
        // repeated name.
        var held = Ledger.Counted.Concat([Currency.DayVouchers, Currency.TierUnlockers])
            .ToDictionary(Ledger.Name, currency => (object)game.Save.Balance(currency));
        // Relies on the order of Kit: quality, level, talents, then gear.
        var kit = spender.Kit(plan.Champion);
        (held["championQuality"], held["championLevel"], held["talents"]) = (kit[0], kit[1], kit[2]);
        held["gearQualities"] = kit[3..];
        return held;
    }

    static string[] Arenas(GameMode mode) =>
    [
        .. CampaignModule.GetAllPredefinedCampaigns().Where(arena => !arena.isTest && arena.gameMode == mode)
            .OrderBy(arena => arena.index).Select(arena => arena.campaignName.Trim()),
    ];
}
