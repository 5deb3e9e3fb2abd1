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

    /// <summary>
    /// Each whole minute of a chapter run, lost or won, pays one equipment and one champion shard for every this many
    /// chapters before it: nothing in the first ones, where levels still come cheap, and little enough later that the last
    /// chapters still take days of play.
    /// </summary>
    public const int ChaptersPerMinuteShard = 3;

    /// <summary>
    /// Each whole minute of a chapter run past the first talent chapter has this chance, per chapter past it, of a talent
    /// shard: late on, when a quality costs weeks, talents still come a few a week.
    /// </summary>
    public const double TalentShardChancePerMinute = 0.01;
    public const int FirstTalentChapter = 6;

    /// <summary>How long after its end a run's score can still change.</summary>
    public static readonly TimeSpan LateReportTime = TimeSpan.FromMinutes(10);

    // The pace of an honest run, from the client's spawner: it ticks no faster than FastestSpawnTick, keeps no more than
    // CrowdAtOnce alive, an enemy leaves at most MostOffspring when it dies, and an endless arena's waves and bosses each come a
    // cooldown apart. Run claims beyond PaceSlack times that pace are cut.
    public const double FastestSpawnTick = 0.16, ShortestFrame = 1 / 60.0, InfiniteBossCooldown = 180, InfiniteWaveCooldown = 45;
    public const int CrowdAtOnce = 150, MostOffspring = 2, PaceSlack = 2;

    public const int PassDays = 28, PassTiers = 4;

    /// <summary>Days claimed in a pass for each tier unlocker it pays, while its tiers still need one.</summary>
    public const int PassClaimsPerTierUnlocker = 5;
    public const int LeaderboardSize = 100;

    // Bounds on what a client can make the server hold.
    public const int MaxRecordsPerCall = 10_000, MaxEnemySlots = 4096, MaxBuffs = 64, MaxNameLength = 200;

    /// <summary>Vietnamese needs two marks on a letter; a heap of them draws over its neighbours.</summary>
    public const int MostMarksOnALetter = 2;
    public const int MaxRunSeconds = 24 * 60 * 60, MaxWave = 10_000, MaxPiecesPerGrant = 1000;
    public const int MessagesKept = ClientMessage.MostKept, PurchaseAttemptsKept = 8, PurchasesKept = 50;

    /// <summary>Attacks, hits and heals a client has not burned: one that never burns them holds no more than these.</summary>
    public const int CombatLogsKept = 256;

    /// <summary>How fast one connection through the network is read; more waits. A game sends a few dozen calls a second.</summary>
    public const double FramesPerSecond = 100, FrameBurst = 100;

    public const int StaffPasswordLength = 8, StaffPasswordRounds = 210_000;

    // Wrong staff passwords and bypass codes: past the free ones, each doubles the wait before the next guess, from one
    // connection and, more loosely, from one address. A name is never locked, so its owner can always sign in.
    public const int FreeGuessesPerConnection = 3, FreeGuessesPerAddress = 20, AddressesRemembered = 10_000;
    public static readonly TimeSpan FirstGuessWait = TimeSpan.FromSeconds(1), LongestGuessWait = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The most that cards and talents multiply a kill's experience by, with room to spare. An endless wave adds to a kill's
    /// worth at most its base again, so a kill from wave w is worth no more than its base times w + 2 before that.
    /// </summary>
    public const int MostExperienceGain = 5;

    public const int CheatCurrency = 100_000, CheatCopies = 3;
}
