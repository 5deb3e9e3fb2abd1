namespace Gloamreach.Game.Tools.Dps;

/// <summary>Lines for the combat log. Each formatter says whether the hit is worth a line.</summary>
public static class DamageReportUtil
{
    static int _nextAttackId;

    /// <summary>For producers that count several hits as one attack; the first id is 1.</summary>
    public static int NextAttackId() => ++_nextAttackId;

    public static bool LogDamage(DamageReport hit, out string? message) =>
        Line(hit.damageDealt > 0, $"{hit.sourceName} dealt {hit.damageDealt} {hit.damageType} damage", out message);

    public static bool LogCritical(DamageReport hit, out string? message) =>
        Line(hit.isCritical, $"<b>CRIT</b> {hit.sourceName} hit for {hit.damageDealt} {hit.damageType} damage", out message);

    public static bool LogColored(DamageReport hit, out string? message)
    {
        var (color, mark) = hit.isCritical ? ("#FFD700", " CRIT") : (hit.isMagical ? "#7FB3FF" : "#FFFFFF", "");
        var line = $"<color={color}>{hit.sourceName}{mark}: {hit.damageDealt} {hit.damageType}</color>";
        return Line(hit.damageDealt > 0, line, out message);
    }

    public static bool LogAttackGroup(AttackGroupSummary attack, out string? message)
    {
        var line =
            $"{attack.sourceName} hit {attack.targetsHit} enemies for {attack.totalDamage} total {attack.damageType} damage";
        return Line(attack is { totalDamage: > 0, targetsHit: > 1 }, attack.anyCritical ? line + " (CRIT)" : line, out message);
    }

    static bool Line(bool worthIt, string line, out string? message)
    {
        message = worthIt ? line : null;
        return worthIt;
    }
}
