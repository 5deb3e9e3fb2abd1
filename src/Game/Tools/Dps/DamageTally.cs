namespace Gloamreach.Game.Tools.Dps;

/// <summary>Running totals by category, in the order in which the categories first appeared.</summary>
sealed class DamageTally
{
    readonly OrderedDictionary<string, DpsSummaryMetric> metrics = [];
    readonly HashSet<(string Category, int AttackId)> attacksSeen = [];

    public DpsSummaryMetric? Top => metrics.Count == 0 ? null : metrics.Values.MaxBy(metric => metric.totalDamage);

    public void UpdateMetricCache(string category, DamageReport hit)
    {
        var metric = metrics.GetValueOrDefault(category, new() { categoryName = category });
        metric.totalDamage += hit.damageDealt;
        metric.hitCount++;
        metric.critCount += hit.isCritical ? 1 : 0;
        metric.attackCount += attacksSeen.Add((category, hit.attackId)) ? 1 : 0;
        metric.maxSingleHit = Math.Max(metric.maxSingleHit, hit.damageDealt);
        metrics[category] = metric;
    }

    public List<DpsSummaryMetric> Ranked(long allDamage) =>
    [
        .. metrics.Values
            .Select(metric => metric with { damagePercentage = (float)metric.totalDamage / Math.Max(allDamage, 1) * 100 })
            .OrderByDescending(metric => metric.totalDamage),
    ];

    public void Clear()
    {
        metrics.Clear();
        attacksSeen.Clear();
    }
}
