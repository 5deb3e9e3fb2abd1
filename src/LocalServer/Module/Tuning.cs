namespace Gloamreach.LocalServer.Module;

/// <summary>
/// Every number that is the server's own to choose. Prices and chances that the screens show are in <see cref="Prices"/>.
/// </summary>
static class Tuning
{
    public const string StartingChampion = "Zuvavur";

    public const float MoveSpeedUnits = 6, ProjectileSpeed = 14, ProjectileFanDegrees = 30, KnockbackPower = 5;
    public const float EnemySpawnDistance = 21, ServerVersion = 0.9f;
    public const int XpToLevelUp = 50;

    /// <summary>Each level of the running card is worth one potion of swiftness.</summary>
    public const int MoveSpeedPerCard = 25;

    /// <summary>A cleared chapter counts as its last wave reached, also where the boss comes a wave early.</summary>
    public const int WavesInAChapter = 23;

    /// <summary>Enemies that shoot have long-lived projectiles; the others carry a placeholder of one second.</summary>
    public const float RangedProjectileLife = 2;

    // What the nth boss of an Infinite run drops.
    public const int BossEquipmentShards = 4, BossEquipmentShardsPerBoss = 2;
    public const int BossChampionShards = 2, BossChampionShardsPerBoss = 1;
    public const double BossTalentShardChancePerBoss = 0.04, BossChestChancePerBoss = 0.05, BossDropChanceLimit = 0.5;
    public const int BossesPerChestQuality = 6;

    /// <summary>How long after its end a run's score can still change.</summary>
    public static readonly TimeSpan LateReportTime = TimeSpan.FromMinutes(10);

    public const int PassDays = 28, PassTiers = 4;

    /// <summary>Days claimed in a pass for each tier unlocker it pays, while its tiers still need one.</summary>
    public const int PassClaimsPerTierUnlocker = 5;
    public const int LeaderboardSize = 100;

    // Bounds on what a client can make the server hold.
    public const int MaxRecordsPerCall = 10_000, MaxEnemySlots = 4096, MaxBuffs = 64, MaxNameLength = 200;
    public const int MaxRunSeconds = 24 * 60 * 60, MaxWave = 10_000, MaxPiecesPerGrant = 1000;
    public const int MessagesKept = 64, PurchaseAttemptsKept = 8, PurchasesKept = 50;

    public const int StaffLoginAttempts = 5, StaffPasswordLength = 8, StaffPasswordRounds = 210_000;
    public static readonly TimeSpan StaffLockout = TimeSpan.FromHours(5);

    public const int CheatCurrency = 100_000, CheatCopies = 3;
}
