namespace Gloamreach.Game.Tools.Dps;

/// <summary>Turns the hits that training dummies report into damage figures. Its clock starts with the first hit.</summary>
public sealed class DebugDpsMonitor
{
    /// <summary>The least time that a rate is taken over, so that the first hit does not divide by zero.</summary>
    public const float ShortestCombat = 0.1f;

    public static Signal<DamageReport> OnDamageToReport = new();
    public static Signal<DpsDataSnapshot> OnDpsDataUpdated = new();

    static int activeMonitorCount;

    public float RollingWindowSeconds = 4;

    /// <summary>0 or less keeps every hit. The totals go on counting hits that the history has dropped.</summary>
    public int MaxHistoryEntries = 5000;

    readonly List<DamageReport> history = [];
    readonly DamageTally bySource = new(), byElement = new();
    bool enabled;
    int hits;
    double combatStart;
    long totalDamage;

    public IReadOnlyList<DamageReport> FullHistory => history;

    public void SetActive(bool active)
    {
        if (enabled == active)
            return;

        enabled = active;
        activeMonitorCount += active ? 1 : -1;
        if (!active)
        {
            OnDamageToReport -= HandleReport;
            return;
        }

        ResetMonitor();
        OnDamageToReport += HandleReport;
        if (activeMonitorCount > 1)
        {
            Log.Warning($"[DebugDpsMonitor] {activeMonitorCount} monitors are active simultaneously. "
                + "Damage events will be double-counted across listeners.");
        }
    }

    public void ResetMonitor()
    {
        history.Clear();
        bySource.Clear();
        byElement.Clear();
        (hits, totalDamage) = (0, 0);
        OnDpsDataUpdated.Invoke(new DpsDataSnapshot());
    }

    public List<DamageReport> GetFilteredLog(DamageLogFilter filter) => history.FindAll(filter.Matches);

    /// <summary>The matching hits by attack, earliest first.</summary>
    public List<AttackGroupSummary> GetAggregatedAttacks(DamageLogFilter filter) =>
    [
        .. from hit in GetFilteredLog(filter)
           group hit by hit.attackId into attack
           let first = attack.First()
           select new AttackGroupSummary(
               attack.Key, first.sourceName, first.damageType, first.isMagical, attack.Any(hit => hit.isCritical), attack.Count(),
               attack.Sum(hit => hit.damageDealt), first.timestamp),
    ];

    public DpsSummaryMetric? GetTopSource() => bySource.Top;

    public DpsSummaryMetric? GetTopElement() => byElement.Top;

    void HandleReport(DamageReport report)
    {
        if (hits == 0)
            combatStart = Clock.Now;

        // A hit in a physics step may carry a slightly earlier time than the frame before it.
        report.timestamp = Math.Max((float)(Clock.Now - combatStart), hits == 0 ? 0 : history[^1].timestamp);
        report.index = ++hits;
        history.Add(report);
        if (MaxHistoryEntries > 0 && history.Count > MaxHistoryEntries)
            history.RemoveRange(0, history.Count - MaxHistoryEntries);

        totalDamage += report.damageDealt;
        bySource.UpdateMetricCache(report.sourceName, report);
        byElement.UpdateMetricCache(report.damageType, report);

        var elapsed = Math.Max(report.timestamp, ShortestCombat);
        OnDpsDataUpdated.Invoke(new DpsDataSnapshot
        {
            totalTimeElapsed = elapsed,
            globalTotalDamage = totalDamage,
            globalDpsAverage = totalDamage / elapsed,
            globalDpsRolling = CalculateRollingDps(report.timestamp),
            metricsBySource = bySource.Ranked(totalDamage),
            metricsByElement = byElement.Ranked(totalDamage),
            fullHistoryLog = history,
        });
    }

    float CalculateRollingDps(float now)
    {
        if (RollingWindowSeconds <= 0)
            return 0;

        long damage = 0;
        for (var i = history.Count - 1; i >= 0 && history[i].timestamp >= now - RollingWindowSeconds; i--)
            damage += history[i].damageDealt;

        return damage / Math.Min(RollingWindowSeconds, Math.Max(now, ShortestCombat));
    }
}
