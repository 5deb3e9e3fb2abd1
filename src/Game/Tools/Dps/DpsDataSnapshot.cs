namespace Gloamreach.Game.Tools.Dps;

/// <summary>The meter's figures after a hit. The metrics are listed highest total first.</summary>
public sealed class DpsDataSnapshot
{
    public float totalTimeElapsed;
    public long globalTotalDamage;
    public float globalDpsAverage;
    public float globalDpsRolling;
    public List<DpsSummaryMetric> metricsBySource = [];
    public List<DpsSummaryMetric> metricsByElement = [];

    /// <summary>The monitor's live history, not a copy.</summary>
    public IReadOnlyList<DamageReport> fullHistoryLog = [];
}

/// <summary>The totals of one source or one element.</summary>
public record struct DpsSummaryMetric
{
    public string categoryName;
    public long totalDamage;

    /// <summary>The share of all damage. Filled only in a snapshot.</summary>
    public float damagePercentage;

    public int hitCount;
    public int attackCount;
    public int critCount;
    public int maxSingleHit;

    public readonly float averageDamage => Ratio(totalDamage, hitCount);

    public readonly float averageDamagePerAttack => Ratio(totalDamage, attackCount);

    public readonly float critRate => Ratio(critCount, hitCount) * 100;

    static float Ratio(long amount, int count) => count < 1 ? 0 : (float)amount / count;
}
