using System.Text;
using static System.FormattableString;

namespace Gloamreach.Game.Tools.Dps;

/// <summary>The meter's figures and breakdowns as text.</summary>
public static class DpsText
{
    const int LogLength = 50;

    public static string FormatDps(float dps) => dps switch
    {
        >= 1_000_000 => Invariant($"{dps / 1_000_000:F1}M"),
        >= 10_000 => Invariant($"{dps / 1_000:F1}k"),
        _ => Invariant($"{dps:N0}"),
    };

    public static string FormatTime(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:D2}";

    public static string Amount(long damage) => Invariant($"{damage:N0}");

    public static string Hit(DamageReport hit) => (hit.isCritical ? "CRIT! " : "") + Amount(hit.damageDealt);

    public static string RenderMetricList(List<DpsSummaryMetric> metrics, string headerTitle, float elapsed)
    {
        var text = new StringBuilder($"--- {headerTitle} ---\n");
        if (metrics.Count == 0)
            text.Append("(No damage data recorded)\n");

        foreach (var metric in metrics)
        {
            text.Append(Invariant($"<b>{metric.categoryName}</b>: {metric.totalDamage:N0} ({metric.damagePercentage:F1}%)"))
                .Append($" | {FormatDps(metric.totalDamage / elapsed)}\n")
                .Append($"  └ Attacks: {metric.attackCount} | Hits: {metric.hitCount}")
                .Append($" | Crits: {metric.critRate:F0}% | Max: {metric.maxSingleHit}\n");
        }

        return text.ToString();
    }

    /// <summary>The latest hits, newest first; or the latest attacks, when the filter asks for area attacks.</summary>
    public static string RenderFilteredCombatLog(DebugDpsMonitor? monitor, DamageLogFilter filter)
    {
        var lines = filter.aoeOnly == true
            ? monitor?.GetAggregatedAttacks(filter).TakeLast(LogLength)
                .Select(attack => DamageReportUtil.LogAttackGroup(attack, out var line) ? Stamped(attack.timestamp, line) : "")
            : monitor?.GetFilteredLog(filter).TakeLast(LogLength)
                .Select(hit => DamageReportUtil.LogColored(hit, out var line) ? Stamped(hit.timestamp, line) : "");
        return "--- COMBAT LOG ---\n" + string.Concat(lines?.Reverse() ?? []);
    }

    static string Stamped(float time, string? line) => Invariant($"[{time:F2}s] {line}\n");
}
