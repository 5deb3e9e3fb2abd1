using System.CommandLine;
using System.Diagnostics;
using Gloamreach.Assets.Enemies;
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Run.Spawning;
using Gloamreach.Launcher;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Bench;

/// <summary><c>bench</c>: what a frame costs with a crowd pressing on a well-armed champion.</summary>
static class BenchCommand
{
    // Long enough a warm-up for the pools to have grown to what the crowd's ups and downs need. Each pooled mob still pays
    // for its first burn and death once, which a larger crowd takes longer to have paid for: a longer warm-up shows that.
    const float WarmUpSeconds = 90, PeerWarmUpSeconds = 25, MeasuredSeconds = 30;
    const int TopLevel = 5;
    const float BenchStep = 14, GladeIndex = 5;
    const float GatherSeconds = 5;

    /// <summary>How many turns the measure takes with its peer.</summary>
    const int Turns = 10;

    // The warm-up plays its 90 s in about a second. The runtime waits for a tenth of a second without new code before it
    // counts calls and optimises what is hot, which a fight that keeps meeting new code puts off well into the measure, so
    // a pause now and then gives it the moments that a player's minute and a half would.
    const int FramesBetweenPauses = 250;
    static readonly TimeSpan JitPause = TimeSpan.FromMilliseconds(150);

    static int framesSinceGathered;

    static readonly string[] Abilities = ["Netherfield", "Bladestorm", "Electromoth", "Fireball", "Tornado"];

    /// <summary>The first chapter's mix: mostly beetles, some shooters.</summary>
    static readonly string[] Mobs =
    [
        .. Enumerable.Repeat("Tomb/02 Surv_CrawlerBig", 5), "Tomb/01 Surv_Crawler 01", "Tomb/03 Surv_Beatle",
        "Tomb/05 Surv_VoidJelly 01", "Tomb/06 Surv_VoidboiVet", "Tomb/Surv_Voidgirl",
    ];

    public static Command Create()
    {
        var enemies = CommandLine.Positive("--enemies", "How many mobs to keep alive", 150);
        var window = new Option<bool>("--window") { Description = "Draw every frame too" };
        var warmUp = CommandLine.Positive("--warm-up", "Game seconds played before the measure", WarmUpSeconds);
        var packed = new Option<bool>("--packed")
        {
            Description = "Keep the arena's own size, which a crowd of more than about 2,000 overfills, instead of growing it",
        };
        var command = new Command("bench", "Measures frames with a crowd around a champion who cannot die.")
        {
            enemies, window, packed, warmUp,
        };
        command.SetAction(parsed => Report.Of(
            new PlaythroughOptions { Window = parsed.GetValue(window) },
            (game, report) => Measure(game, parsed.GetValue(enemies), parsed.GetValue(packed), parsed.GetValue(warmUp), report)));
        return command;
    }

    /// <summary>
    /// Gives a larger crowd as much room each as the peer's, and as the arena gives a thousand. The walls alone would not:
    /// enemies appear within the spawn distance of the champion and are brought back from a little past it, so that
    /// distance grows too, or a crowd of 5,000 packs into the room of 2,000.
    /// </summary>
    static void GrowArena(Playthrough game, int enemies)
    {
        var campaign = GameStateController.CurrentCampaign!;
        var scale = MathF.Max(1, CrowdPeer.Radius(enemies) / campaign.ArenaRadious);
        foreach (var wall in Scenes.FindAll<WallCollider>().Where(wall => wall.Node.Layer == Layers.LevelGeo))
            (wall.Size, wall.CornerRadius) = (wall.Size * scale, wall.CornerRadius * scale);
        campaign.ArenaRadious *= scale;
        EnemySpawner.SetArenaSize(campaign.ArenaRadious);

        var room = CrowdPeer.Radius(enemies) / CrowdPeer.Radius(1000);
        if (room <= 1)
            return;
        var reach = game.Server.EnemySpawnDistance * room;
        game.Server.EnemySpawnDistance = reach;
        game.WaitUntil(() => Game.App.GlobalParams.globalEnemySpawnDistance == reach, 10, "the spawn distance grown with the crowd");
    }

    /// <summary>Puts the champion in the arena, grown for the crowd unless packed, with the abilities it fights with.</summary>
    public static void Arm(Playthrough game, int enemies, bool packed)
    {
        var sandbox = new Sandbox(game.ToMenu(), "The Heartwood Glade");

        // One fight, measured the same way however the chapters' growth is tuned: the glade's mobs keep the same multiplier.
        if (EnemySpawnManager.Instance is { } spawner)
            spawner._config.survivorLife = spawner._config.survivorDamage = new LinearScale((BenchStep - 1) / GladeIndex);
        if (!packed)
            GrowArena(game, enemies);
        EnemySpawnManager.PrepareCrowd(
            Crowd.GroupBy(kind => kind).Select(kind => (kind.Key, (float)kind.Count() / Crowd.Length)), enemies);
        foreach (var ability in Abilities)
            game.GiveCard(ability, TopLevel);

        // Shots that poison and burn, so that damage over time is part of the fight.
        game.GiveCard("Toxic Coating", TopLevel);
        sandbox.Set(PlayerStatistic.ProjectileFlaming, 1);
    }

    /// <summary>
    /// Spawns mobs until there are that many alive, and now and then has the champion gather what lies on the floor, as a
    /// player walking the arena would, so that the loot on the floor stays at a steady count.
    /// </summary>
    public static void KeepCrowd(int enemies)
    {
        while (EnemySpawnManager.EnemiesCount < enemies)
            EnemySpawnManager.SpawnEntity(Dice.Pick(Crowd));
        if (++framesSinceGathered * Clock.StepSeconds < GatherSeconds || LootSpawner.Instance is not { } floor)
            return;

        framesSinceGathered = 0;
        for (var i = 0; i < floor.Lootable.Count; i++)
        {
            if (floor.Lootable[i] is { Node.Active: true } loot)
                loot.MoveTowardsPlayer();
        }
    }

    static EnemyParameters[] Crowd => field ??= Array.ConvertAll(Mobs, Bestiary.Parameters);

    static void Measure(Playthrough game, int enemies, bool packed, float warmUp, Report report)
    {
        Arm(game, enemies, packed);

        // The peer warms up meanwhile, and then takes turns with ours: on a shared machine both meet the same minutes.
        using var peer = CrowdPeer.StartTurns(enemies, (int)(PeerWarmUpSeconds / Clock.StepSeconds));
        var (mostDrawCalls, serverBytes, peerBytes) = (0, 0L, 0L);
        for (var frame = 0; frame < warmUp / Clock.StepSeconds; frame++)
        {
            Frame(draw: frame % 25 == 0);
            if (frame % FramesBetweenPauses == FramesBetweenPauses - 1)
                Thread.Sleep(JitPause);
        }

        Thread.Sleep(JitPause);

        var times = new double[(int)(MeasuredSeconds / Clock.StepSeconds)];
        serverBytes = 0;
        // The server packs and saves on threads of its own, which the frame's thread does not see: the process's figure does.
        var (bytes, everywhere) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
        var spawned = EnemySpawnManager.TotalEnemiesSpawned;
        var peerEverywhere = 0L;
        for (var frame = 0; frame < times.Length; frame++)
        {
            times[frame] = Frame(draw: true);
            if (peer is not null && (frame + 1) % (times.Length / Turns) == 0)
            {
                var (before, beforeEverywhere) =
                    (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
                peer.Time(times.Length / Turns);
                peerBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                peerEverywhere += GC.GetTotalAllocatedBytes(precise: true) - beforeEverywhere;
            }
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes - peerBytes;
        everywhere = GC.GetTotalAllocatedBytes(precise: true) - everywhere - peerEverywhere;
        var kills = EnemySpawnManager.TotalEnemiesSpawned - spawned;
        report["bytesPerFrame"] = bytes / times.Length;
        report["serverBytesPerFrame"] = serverBytes / times.Length;
        report["bytesPerKill"] = kills > 0 ? bytes / kills : 0;
        report["processBytesPerFrame"] = everywhere / times.Length;
        Array.Sort(times);
        report["frameMsP50"] = Math.Round(times[times.Length / 2], 3);
        report["frameMsP99"] = Math.Round(times[times.Length * 99 / 100], 3);
        report["kills"] = kills;
        if (game.HasWindow)
            (report["fps"], report["drawCalls"]) = (Math.Round(1000 / times.Average(), 1), mostDrawCalls);

        if (peer?.Finish() is var (median, p99))
        {
            (report["peerStepMsP50"], report["peerStepMsP99"]) = (median, p99);
            report["ratio"] = Math.Round(times[times.Length / 2] / median, 2);
        }
        else
        {
            report["peer"] = CrowdPeer.Needs;
        }

        // The server has a thread of its own in the game, so its step is no part of a frame.
        double Frame(bool draw)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Server.Step();
            serverBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            var start = Stopwatch.GetTimestamp();
            KeepCrowd(enemies);
            game.Host.Tick();
            if (draw && game.HasWindow)
            {
                game.Window.Draw();
                mostDrawCalls = Math.Max(mostDrawCalls, game.Window.Figures.DrawCalls);
            }

            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
