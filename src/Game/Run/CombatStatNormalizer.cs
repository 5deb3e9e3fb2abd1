namespace Gloamreach.Game.Run;

/// <summary>The divisor of one statistic.</summary>
public readonly record struct StatNormalizerEntry(PlayerStatistic Stat, float NormalizerValue);

/// <summary>Divisors that bring unlike statistics to one scale, so that they can be compared.</summary>
public sealed class CombatStatNormalizer
{
    public static readonly IReadOnlyList<PlayerStatistic> StatNormalizerList =
    [
        PlayerStatistic.BaseMaxHealth, PlayerStatistic.BaseAttackSpeed, PlayerStatistic.BaseAttackRating,
        PlayerStatistic.BaseElementalAttackRating, PlayerStatistic.DefenseTalent, PlayerStatistic.BaseDodgeChance,
        PlayerStatistic.BaseCriticalChance, PlayerStatistic.BaseCriticalDamage, PlayerStatistic.BaseSkillCooldown,
    ];

    public List<StatNormalizerEntry> _entries = [];

    Dictionary<PlayerStatistic, float>? _runtimeMap;

    public static CombatStatNormalizer? Instance { get; private set; }

    public void MakeActiveConfiguration()
    {
        Instance = this;
        Initialize(force: true);
    }

    /// <summary>Leaves one entry for each listed statistic, keeping the values that there were.</summary>
    public void GenerateMap()
    {
        Initialize(force: true);
        _entries = [.. StatNormalizerList.Select(stat => new StatNormalizerEntry(stat, GetValue(stat)))];
        Initialize(force: true);
        Log.Info($"<color=green>CombatStatNormalizer Map successfully synced with {StatNormalizerList.Count} items.</color>");
    }

    public void Initialize(bool force)
    {
        if (_runtimeMap is not null && !force)
            return;

        _runtimeMap = [];
        foreach (var (stat, divisor) in _entries)
            _runtimeMap[stat] = divisor;
    }

    public float GetValue(PlayerStatistic stat)
    {
        Initialize(force: false);
        return _runtimeMap!.GetValueOrDefault(stat, 1);
    }
}

/// <summary>Scales statistics by the active configuration, if there is one.</summary>
public static class StatNormalizeUtil
{
    public static float Normalize(PlayerStatistic stat, int value)
    {
        var divisor = CombatStatNormalizer.Instance?.GetValue(stat) ?? 1;
        return divisor == 0 ? 0 : value / divisor;
    }
}
