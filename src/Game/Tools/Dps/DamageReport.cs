namespace Gloamreach.Game.Tools.Dps;

/// <summary>One hit on a training dummy. The monitor stamps <see cref="index"/> and <see cref="timestamp"/>.</summary>
public record struct DamageReport
{
    public int index;
    public string sourceName;
    public int damageDealt;
    public bool isCritical;
    public bool isMagical;
    public string damageType;
    public int enemiesHitInAttack;

    /// <summary>Seconds since the first hit after the last reset.</summary>
    public float timestamp;

    /// <summary>Hits with equal ids form one attack.</summary>
    public int attackId;
}

/// <summary>The hits of one attack, described by the first of them.</summary>
public readonly record struct AttackGroupSummary(
    int attackId, string sourceName, string damageType, bool isMagical, bool anyCritical, int targetsHit, int totalDamage,
    float timestamp);

/// <summary>A query over the hits. What is left unset admits everything.</summary>
public readonly record struct DamageLogFilter(
    string? sourceName = null, string? damageType = null, bool? criticalOnly = null, bool? aoeOnly = null, int minDamage = 0)
{
    public static DamageLogFilter None => default;

    public bool Matches(DamageReport report) =>
        (string.IsNullOrEmpty(sourceName) || sourceName == report.sourceName)
        && (string.IsNullOrEmpty(damageType) || damageType == report.damageType)
        && (criticalOnly is null || criticalOnly == report.isCritical)
        && (aoeOnly is null || aoeOnly == report.enemiesHitInAttack >= 2)
        && report.damageDealt >= minDamage;
}
