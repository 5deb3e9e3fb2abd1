using System.CommandLine;
using System.Diagnostics;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Presentation.Results;
using Gloamreach.Game.Run;
using Gloamreach.LocalServer;
using Gloamreach.Playtest.Bot;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Bench;

/// <summary><c>hitches</c>: the waits and long frames that a player meets, each for the first time, in a window.</summary>
static class HitchesCommand
{
    const int Items = 500, DrawEveryInFights = 10, Listed = 8;

    /// <summary>How long a run may take to come up before the measure is taken as it stands.</summary>
    const double RowSeconds = 15;

    /// <summary>The menu's other pages, each button clicked in turn from where the one before left off.</summary>
    static readonly string[] Pages = ["Home", "Talents", "Store", "Quests", "Home", "Pass", "Close", "Mail", "Close", "Ranks",
        "Settings", "HOME"];

    public static Command Create()
    {
        var (arena, champion, minutes) = (Options.Arena(), Options.Champion, Options.Minutes);
        var compiled = new Option<bool>("--compiled")
        {
            Description = "Also name the methods that each menu page's first frames, and the fight, compile on the main thread",
        };
        var command = new Command("hitches", "Times a full inventory, every menu page, embarking, and the longest frames of a run.")
        {
            arena, champion, minutes, compiled,
        };

        command.SetAction(parsed =>
        {
            var account = RunCommand.Account(maxed: true, parsed.GetRequiredValue(arena), parsed.GetRequiredValue(champion));
            using var compiles = parsed.GetValue(compiled) ? new CompileWatch() : null;
            return Report.Of(new() { Window = true, Account = account + FillInventory }, (game, report) =>
                Measure(game, parsed.GetRequiredValue(arena), parsed.GetValue(minutes), report, compiles));
        });
        return command;
    }

    static void Measure(Playthrough game, string arena, float minutes, Report report, CompileWatch? compiles)
    {
        var (watch, bot) = (new FrameWatch(game) { DrawEvery = DrawEveryInFights }, new BotPlayer(game));
        game.ToMenu();
        var signIn = (compiles?.Since ?? default, DateTime.UtcNow);
        watch.TakeLongest();
        report["signInCollections"] = watch.TakeLongestCollections();

        watch.DrawEvery = 1;
        var pages = new PageWatch(game, watch, compiles);
        pages.Open("Champions");
        pages.Open("Gear");
        BrowseInventory(game);
        (report["inventoryFrames"], report["inventoryCollections"]) = (watch.TakeLongest(), watch.TakeLongestCollections());
        foreach (var page in Pages)
            pages.Open(page);
        (report["pagesFrames"], report["pagesCollections"]) = (watch.TakeLongest(), watch.TakeLongestCollections());

        pages.During("Arenas", () =>
        {
            game.Click("Home");
            bot.PageTo(arena);
        });
        (report["menuFrames"], report["menuCollections"]) = (watch.TakeLongest(), watch.TakeLongestCollections());

        // The run is set up behind a black screen, and its first frames are seen from when that starts to clear.
        watch.IsBlack = RunIsBlack;
        var embarked = DateTime.UtcNow;
        game.Click("EMBARK");
        report["embarkSeconds"] = Math.Round(AwaitRun(game).TotalSeconds, 2);
        game.Run(0.5f);
        (report["loadingFrames"], report["arrivalFrames"]) = (watch.TakeLongestBlack(), watch.TakeLongest());
        (report["loadingCollections"], watch.IsBlack) = (watch.TakeLongestCollections(), () => false);

        watch.DrawEvery = DrawEveryInFights;
        var allocated = GC.GetTotalAllocatedBytes();
        RunRecord record;
        var fightFrom = DateTime.UtcNow;
        (DateTime, DateTime) fightSpan;
        using (var sampler = new AllocationSampler())
        {
            record = bot.Fight(minutes * 60);
            // Ended here: the playtest's own sums and sorts that follow compile too, and are no part of the fight.
            fightSpan = (fightFrom, DateTime.UtcNow);
            report["fightAllocatedMb"] = (GC.GetTotalAllocatedBytes() - allocated) >> 20;
            report["fightAllocationsMb"] = sampler.Take(Listed).Top
                .ToDictionary(type => type.Type, type => Math.Round(type.Bytes / 1048576.0, 1));
        }

        (report["outcome"], report["fightFrames"]) = (record.Outcome.ToString().ToLowerInvariant(), watch.TakeLongest());
        report["fightCollections"] = watch.TakeLongestCollections();
        report["fightHeapMb"] = HeapMb();

        // What the fade out to the menu hides is told apart from the end screens, which are seen.
        watch.IsBlack = RunIsBlack;
        Scenes.Unloaded += _ =>
        {
            report.TryAdd("endScreenFrames", watch.TakeLongest());
            report.TryAdd("blackBeforeHomeFrames", watch.TakeLongestBlack());
            watch.IsBlack = MenuIsBlack;
        };
        bot.ReturnToMenu(record);
        watch.IsBlack = () => false;
        (report["homecomingFrames"], report["blackAtHomeFrames"]) = (watch.TakeLongest(), watch.TakeLongestBlack());
        report["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

        // Last, as the runtime's word on what was compiled comes late, and waiting for it must not help what follows.
        report["pageFirstFrames"] = pages.Report();
        if (compiles is not null)
        {
            report["signInCompiled"] = compiles.Within([signIn], listed: 20);
            report["embarkCompiled"] = compiles.Within([(embarked, fightFrom)], listed: 20);
            report["fightCompiled"] = compiles.Within([fightSpan], listed: 20);
            // Of that, what the game's own frames compiled: a player's game steps its server on a thread of its own.
            report["fightGameCompiled"] = compiles.Within([fightSpan], listed: 20, only: OwnFrames.Hold);
        }
    }

    /// <summary>Whether the menu's own fader still covers it, as it does for its first frames.</summary>
    static bool MenuIsBlack() => Scenes.Find<LoadingFader>() is { cGroup: { Shown: true, Alpha: >= 1 } };

    static bool RunIsBlack() => Scenes.Find<InGameFadeToBlack>() is { } fade && fade.Node.Require<Widget>().Alpha >= 1;

    /// <summary>What the last collection left in each generation and the large and pinned heaps, and the process's whole.</summary>
    static Dictionary<string, long> HeapMb()
    {
        var info = GC.GetGCMemoryInfo();
        string[] names = ["gen0", "gen1", "gen2", "large", "pinned"];
        var sizes = names.Select((name, generation) => (name, info.GenerationInfo[generation].SizeAfterBytes >> 20))
            .ToDictionary();
        sizes["process"] = Environment.WorkingSet >> 20;
        return sizes;
    }

    static void FillInventory(PlayerSave save)
    {
        for (var item = 0; item < Items; item++)
            save.GiveGear((ItemSlot)(item % (int)ItemSlot.Augment), (ItemQuality)(item % (int)ItemQuality.Count));
    }

    static void BrowseInventory(Playthrough game)
    {
        InputFeed.MovePointer(game.Find<ScrollView>().ScreenPosition);
        for (var notch = 0; notch < 100; notch++)
        {
            InputFeed.TurnWheel(-1);
            game.Tick();
        }
    }

    /// <summary>Plays in real time, as the window's own loop does, until the run's state is ready.</summary>
    static TimeSpan AwaitRun(Playthrough game)
    {
        var clock = Stopwatch.StartNew();
        GameStateController.OnGameStateInitialized += clock.Stop;
        for (var last = TimeSpan.Zero; clock.IsRunning && last.TotalSeconds < RowSeconds;)
        {
            var now = clock.Elapsed;
            game.Tick((float)(now - last).TotalSeconds);
            last = now;
        }

        return clock.Elapsed;
    }
}
