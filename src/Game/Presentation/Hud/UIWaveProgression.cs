/*
 * Fills one bar by either of two measures, chosen in JoinMode once the game state is ready. In an
 * infinite run EachFrame reads the boss timer, and the bar closes while a boss is fought. In other
 * modes NextMilestone sums the enemies due, Announce sends that through the hub, and segment
 * updates then fill the bar until an elite appears and locks it. The elite's death unlocks it, and
 * a boss closes it.
 */
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Spawning;

namespace Gloamreach.Game.Presentation.Hud;

/// <summary>How near the next elite or boss is: by enemies spawned in a chapter, and by time in an infinite run.</summary>
public sealed class UIWaveProgression : Behaviour
{
    const int ElitesBeforeBoss = 3;

    public Image progressBar = null!;
    public Node eliteIcon = null!, bossIcon = null!;

    /// <summary>The time between an endless run's bosses.</summary>
    public float waveDuration = EnemySpawnManager.INFINITE_BOSS_CD;

    WaveProgressInfo progressInfo;
    bool lockToElite, isPaused;
    int eliteCount;

    /// <summary>When the endless run's timer shows again, a second after it starts; never while it is stopped.</summary>
    double timerFrom = double.PositiveInfinity;

    /// <summary>Counts the enemies from after the given wave up to the next elite or boss, and announces them.</summary>
    public static void CalculateEnemyAmountToNextBoss(int currentWaveIndex) => Announce(currentWaveIndex).Forget();

    /// <summary>
    /// Adds up waves until one holds an elite or boss, whose own enemies are included. Waves of 10,
    /// 20 and 5, the last an elite's and none with secondary enemies, give 35 from index 0. The
    /// first value returned is the milestone's index plus one, here 3, or 0 when no milestone is
    /// left, and the amount is then all that remains.
    /// </summary>
    public static WaveProgressInfo NextMilestone(IReadOnlyList<SurvivorEnemyWave> waves, int currentWaveIndex)
    {
        var amount = 0;
        // Index 0 or below counts the first wave too; from 1 on, the given wave is left out, so 3
        // begins at 4.
        for (var index = currentWaveIndex < 1 ? 0 : currentWaveIndex + 1; index < waves.Count; index++)
        {
            var wave = waves[index];
            amount += wave.amount;
            // Secondary enemies add one for each full spawnRate of the wave: 25 at a rate of 10
            // adds 2. The test for at least 1 also keeps the division from zero.
            if (wave is { spawnRate: >= 1, _SecondaryParameters: not null })
                amount += wave.amount / wave.spawnRate;
            if (wave._EnemyParameters is { isElite: true } or { isBoss: true })
                return new(index + 1, amount, 0);
        }

        return new(0, amount, 0);
    }

    protected override void WhenCreated()
    {
        Listen(GameStateController.OnGameStateInitialized, JoinMode);
        progressBar.Fill = 0;
        // The bar waits hidden until the first enemy spawns.
        Node.Active = false;
    }

    protected override void EachFrame()
    {
        // An infinite timerFrom is not reached, so a stopped timer leaves the fill alone, as do a
        // pause and a living boss.
        if (Clock.HasReached(timerFrom) && !isPaused && EnemySpawnManager.BossesActive < 1 && waveDuration > 0)
            progressBar.Fill = Maths.Clamp01(EnemySpawnManager.BossTimer / waveDuration);
    }

    static async Task Announce(int currentWaveIndex)
    {
        var campaign = GameStateController.CurrentCampaign ?? throw new InvalidOperationException("CurrentCampaign is null");
        var table = await campaign.SurvEnemyWaves ?? throw new InvalidOperationException("SurvEnemyWaves is null or empty");
        // Past the last wave nothing is announced, and the bar keeps the figures it had.
        if (currentWaveIndex < table.Waves.Count)
            Hub.Gameplay.OnWaveProgressUpdate.Invoke(NextMilestone(table.Waves, currentWaveIndex));
    }

    // Only now is the mode this run's own.
    void JoinMode()
    {
        var hub = Hub.Gameplay;
        (eliteIcon.Active, bossIcon.Active) = (true, false);
        Listen(hub.OnGamePaused, PauseProgressBar);
        if (GameStateController.CurrentMode == GameMode.Infinite)
        {
            Listen(hub.FirstEnemySpawned, AppearTimed);
            Listen(hub.OnInfinityBossSpawn, CloseTimed);
            Listen(hub.OnInfinityBossDeath, AppearTimed);
            Listen(hub.OnPlayerDeath, StopInfiniteTimer);
            return;
        }

        Listen(hub.FirstEnemySpawned, MakeBarAppear);
        Listen(hub.OnSurvivorEliteSpawned, ShowEliteIcon);
        Listen(hub.OnSurvivorBossSpawned, CloseProgressionBar);
        Listen(hub.OnWaveProgressUpdate, UpdateProgressInfo);
        Listen(hub.OnWaveSegmentUpdate, UpdateProgressSegment);
        Listen(hub.OnSurvivorEliteDeath, UnlockEliteBar);
    }

    void MakeBarAppear()
    {
        Node.Active = true;
        Play("In");
    }

    public void PauseProgressBar(bool state) => isPaused = state;

    /// <summary>
    /// The second's wait leaves the bar at its old fill while it comes in.
    /// </summary>
    public void StartInfiniteTimer() => timerFrom = Clock.Now + 1;

    public void StopInfiniteTimer() => timerFrom = double.PositiveInfinity;

    void AppearTimed()
    {
        MakeBarAppear();
        StartInfiniteTimer();
    }

    void CloseTimed()
    {
        CloseProgressionBar();
        StopInfiniteTimer();
    }

    void CloseProgressionBar() => Node.Active = false;

    void ShowEliteIcon()
    {
        Play("Icon In");
        (lockToElite, progressBar.Fill) = (true, 1);
        // Spawns are counted, not deaths; the icon changes to the boss's when an elite dies with
        // the count at three.
        eliteCount++;
    }

    void UnlockEliteBar()
    {
        lockToElite = false;
        if (eliteCount == ElitesBeforeBoss)
            ShowBossIcon();
    }

    void UpdateProgressInfo(WaveProgressInfo info)
    {
        progressInfo = info;
        if (info.enemiesToNextMileStone >= 1)
            progressBar.Fill = (float)info.currentEnemiesSpawned / info.enemiesToNextMileStone;
        // A full bar locks as well, even before an elite has spawned. New figures can still redraw
        // a locked bar, but only the elite's death lifts the lock.
        lockToElite |= progressBar.Fill >= 1;
    }

    void UpdateProgressSegment(int spawned)
    {
        // Until figures with a positive total have arrived there is nothing to divide by, so
        // segments are passed over.
        if (!lockToElite && progressInfo.enemiesToNextMileStone > 0)
            progressBar.Fill = (float)spawned / progressInfo.enemiesToNextMileStone;
    }

    void Play(string trigger)
    {
        var animator = Node.Require<Animator>();
        // A trigger still waiting from an earlier call would otherwise play as well as the new
        // one.
        animator.ResetTriggers();
        animator.SetTrigger(trigger);
    }

    void ShowBossIcon()
    {
        (eliteIcon.Active, bossIcon.Active) = (false, true);
        Play("Icon In");
    }
}
