namespace Gloamreach.Game.Run.Loot;

/// <summary>The run's currencies. Level gems are the red rubies.</summary>
public enum RewardType { LevelGem, HeroShard, EquipShard, TalentPoint }

/// <summary>
/// What the server has granted in this run, for the end screens. The counts outlive the arena, until the next run.
/// </summary>
public sealed class LocalRewardsBundle
{
    public static int hs { get; private set; }
    public static int lg { get; private set; }
    public static int es { get; private set; }
    public static int tp { get; private set; }
    public static int cc { get; private set; }
    public static int rc { get; private set; }
    public static int ec { get; private set; }
    public static int lc { get; private set; }

    public int heroShards => hs;
    public int levelGems => lg;
    public int equipmentShards => es;
    public int talentPoints => tp;

    /// <summary>How many of the four currencies were earned.</summary>
    public int RewardsLength => Math.Sign(hs) + Math.Sign(lg) + Math.Sign(es) + Math.Sign(tp);

    /// <summary>
    /// The count of a reward kind: the four <see cref="RewardType"/>s, then the chests from common to legendary.
    /// </summary>
    public static int AmountOf(int kind) =>
        kind switch { 0 => lg, 1 => hs, 2 => es, 3 => tp, 4 => cc, 5 => rc, 6 => ec, 7 => lc, _ => 0 };

    public static void SetBundle(ulong entityId) => hs = lg = es = tp = cc = rc = ec = lc = 0;

    public static void OnChampShard(int amount) => hs += amount;

    public static void OnRuby(int amount) => lg += amount;

    public static void OnEquipShard(int amount) => es += amount;

    public static void OnTalentShard(int amount) => tp += amount;

    public static void OnCommonChestDroped(int amount) => cc += amount;

    public static void OnRareChestDroped(int amount) => rc += amount;

    public static void OnEpicChestDroped(int amount) => ec += amount;

    public static void OnLegendaryChestDroped(int amount) => lc += amount;
}
