using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Run.Loot;

/// <summary>Times the run, counts its kills, and knows the name, icon and colour of each kind of reward.</summary>
public sealed class LocalRewardsManager : SceneSingleton<LocalRewardsManager>
{
    static readonly string[] RewardNames =
    [
        "Red Rubies", "Champion Shards", "Equipment Shards", "Talent Points",
        "Common Chests", "Rare Chests", "Epic Chests", "Legendary Chests",
    ];

    /// <summary>By reward kind, in the order of the names.</summary>
    public Sprite[] rewardIcons = [];

    /// <summary>By reward kind; the last serves every kind of chest.</summary>
    public Color[] rewardColors = [];

    double rewardTimer, pauseTimer, totalPauseTime;
    bool isPaused;

    public static LocalRewardsBundle CurrentRewards { get; } = new();

    public int KillCount { get; private set; }

    /// <summary>The unpaused seconds from the level's start to <see cref="EndTimer"/>.</summary>
    public float totalRewardTime { get; private set; }

    public static void SetBundle(ulong entityId) => LocalRewardsBundle.SetBundle(entityId);

    public static string GetRewardName(int kind) => RewardNames.ElementAtOrDefault(kind) ?? "No Name";

    public static Sprite GetRewardIconFromInt(int kind) => Instance!.rewardIcons[kind];

    public static Sprite GetRewardIconFromType(int type) => GetRewardIconFromInt(type);

    public static Color GetRewardColor(int kind) => Instance!.rewardColors[Math.Min(kind, Instance.rewardColors.Length - 1)];

    public void EndTimer() => totalRewardTime = (float)((isPaused ? pauseTimer : Clock.Now) - rewardTimer - totalPauseTime);

    protected override void WhenFirstCreated()
    {
        Listen(Hub.Gameplay.OnLevelStart, StartTimer);
        Listen(Hub.Gameplay.OnGamePaused, PauseTimer);
        Listen(Hub.Gameplay.OnEnemyDeath, IncreaseKillCount);
    }

    void StartTimer() => rewardTimer = Clock.Now;

    void IncreaseKillCount(EnemyEntity enemy) => KillCount++;

    // One offer that follows another pauses twice and resumes once.
    void PauseTimer(bool paused)
    {
        if (paused && !isPaused)
            pauseTimer = Clock.Now;
        else if (!paused && isPaused)
            totalPauseTime += Clock.Now - pauseTimer;
        isPaused = paused;
    }
}
