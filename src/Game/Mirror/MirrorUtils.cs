namespace Gloamreach.Game.Mirror;

/// <summary>The fixed rules of quality: level caps, crafting odds and stat boosts.</summary>
[Warm(Occasions.Menu)]
public static class MirrorUtils
{
    /// <summary>The share that each step of quality adds to a statistic.</summary>
    public static readonly IReadOnlyDictionary<PlayerStatistic, float> qualityBoost = new Dictionary<PlayerStatistic, float>
    {
        [PlayerStatistic.BaseMaxHealth] = 0.1f,
        [PlayerStatistic.BaseAttackRating] = 0.1f,
        [PlayerStatistic.BaseElementalAttackRating] = 0.1f,
        [PlayerStatistic.Talent_XPGain] = 0.05f,
    };

    // Both by quality.
    static readonly int[] LevelCaps = [50, 60, 70, 80, 100];
    static readonly (int Cost, float Percent, float Keep)[] CraftTable =
        [(100, 80, 0.15f), (300, 30, 0.15f), (900, 15, 0.15f), (2700, 10, 0.15f), (8100, 2, 0.15f)];

    public static int MaxLevelForQuality(int quality) => LevelCaps[Math.Clamp(quality, 0, LevelCaps.Length - 1)];

    public static bool CanLevelFurther(int targetLevel, int quality) => MaxLevelForQuality(quality) >= targetLevel;

    public static int Cost(ItemQuality quality) => CraftTable.ElementAtOrDefault((int)quality).Cost;

    /// <summary>The chance of success, in per cent.</summary>
    public static float Chance(ItemQuality quality) => CraftTable.ElementAtOrDefault((int)quality).Percent;

    /// <summary>The share of the cost that a failure returns.</summary>
    public static float Keep(ItemQuality quality) => CraftTable.ElementAtOrDefault((int)quality).Keep;

    /// <summary>The number of stages reached, or -1 when all of those are claimed.</summary>
    public static int LastUnlockedUnclaimedStage(StProgress progress)
    {
        var reached = progress.Blueprint?.ExpTotals.TakeWhile(total => total <= progress.Data.TotalProgressPoints).Count() ?? 0;
        return reached > progress.Data.ClaimedStages ? reached : -1;
    }

    /// <summary>The champion or item definition at an Address.</summary>
    public static IServerItem? ParseAddress(int address) =>
        (IServerItem?)SpacetimeCollection.Get<PlayerCharacterData>(address) ?? SpacetimeCollection.Get<ItemBase>(address);

    public static int CardCount(IEnumerable<StCard>? cards) => cards?.Count() ?? 0;
}
