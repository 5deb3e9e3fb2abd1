/*
 * Works out statistics in layers: base values from the blueprint or the level, then flat and
 * percentage modifiers, then a boost for quality. Reflect takes quality and level from the live
 * champion and passes the level to SetLevel. Compose gathers the effectors of talents and gear for
 * CustomCompose, which replaces the modifiers, recalculates and boosts. Calculate rewrites the
 * final values from the base values and modifiers, so a change to either shows only after it has
 * run.
 */
using Gloamreach.Game.Player;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>A change to one statistic. A percentage is in hundredths.</summary>
public readonly record struct EffectorCheckEcho(PlayerStatistic TargetStat, int Value, bool IsPercent);

/// <summary>A champion's statistics at any level and with any gear, as the server would compute them.</summary>
public sealed class ChampionEcho : Echo<ChampionDataEntry, StChampion>
{
    public readonly record struct ExposedChampionEchoStat(PlayerStatistic playerStatistic, int value);

    const int StatCount = (int)PlayerStatistic.Count;

    readonly int[] baseValues = new int[StatCount];
    readonly Dictionary<PlayerStatistic, int> flatModifiers = [];
    /// <summary>
    /// Held as fractions: an effector of 25 adds 0.25. Several on one statistic are summed, not
    /// multiplied together.
    /// </summary>
    readonly Dictionary<PlayerStatistic, float> percentModifiers = [];
    readonly Dictionary<PlayerStatistic, int> finalValues = [];

    public IReadOnlyDictionary<PlayerStatistic, int> StatValues => finalValues;

    /// <summary>
    /// Only a found asset is kept, so a failed lookup is tried again at the next read.
    /// </summary>
    public PlayerCharacterData? Data => field ??= SpacetimeCollection.Get<PlayerCharacterData>(address);

    public ItemQuality Quality { get; private set; }

    public int Level { get; private set; }

    /// <summary>
    /// Uses the blueprint's values without any gains from levels. Statistics beyond the end of its
    /// list count as zero.
    /// </summary>
    public override void Resonate()
    {
        for (var stat = 0; stat < StatCount; stat++)
            baseValues[stat] = BluePrint?.CharacterBaseStats.ElementAtOrDefault(stat) ?? 0;
        Calculate();
    }

    public override void Reflect()
    {
        // Without a blueprint or a live champion, the present values stay as they are.
        if (BluePrint is null || Fragment is null)
            return;

        Quality = (ItemQuality)Fragment.Data.Quality;
        SetLevel(Fragment.Data.Level);
    }

    /// <summary>
    /// Each level after the first adds the next level effector. This clears the modifiers, so compose afterwards.
    /// </summary>
    public ChampionEcho SetLevel(int level)
    {
        Level = level;
        ClearModifiers();
        for (var stat = 0; stat < StatCount; stat++)
            baseValues[stat] = Data?.characterBaseStats.ElementAtOrDefault(stat) ?? 0;
        // The effectors are used in turn and start over at the end of the list: with three of
        // them, level 6 makes five gains, from entries 0, 1, 2, 0 and 1. Level 1 or lower adds
        // nothing, and the Count check keeps the remainder from dividing by zero.
        for (var gained = 0; Data?.characterEffectors is { Count: > 0 } cycle && gained < level - 1; gained++)
        {
            // An effector whose statType is not below Count is skipped, since baseValues has no
            // slot for it.
            if (cycle[gained % cycle.Count] is { statType: < PlayerStatistic.Count } gain)
                baseValues[(int)gain.statType] += gain.value;
        }

        Calculate();
        return this;
    }

    /// <summary>Applies the talents of a page and the equipped gear.</summary>
    public ChampionEcho Compose(int talentPage) => CustomCompose(
        SpacetimeMirror.Sheet.GetTalentsOnPage(talentPage).SelectMany(talent => talent.Blueprint?.Effects ?? [])
            .Concat(SpacetimeMirror.Inventory.Equipped().SelectMany(item => item.Blueprint?.ItemEffects ?? []))
            .Select(effect => SpacetimeCollection.Get<StatEffector>(effect))
            .OfType<StatEffector>()
            .Select(effector => new EffectorCheckEcho(effector.statType, effector.value, effector.isPercent)));

    public ChampionEcho CustomCompose(IEnumerable<EffectorCheckEcho> effectors)
    {
        ClearModifiers();
        foreach (var effector in effectors)
            Modify(effector);
        Calculate();
        // Must follow Calculate, which would overwrite the boosted values.
        ApplyQualityBoost();
        return this;
    }

    /// <summary>
    /// Adds to the present modifiers, whereas CustomCompose starts from none.
    /// </summary>
    public void ApplyEffector(PlayerStatistic stat, int amount, bool isPercentage)
    {
        Modify(new(stat, amount, isPercentage));
        Calculate();
    }

    public void Calculate()
    {
        for (PlayerStatistic stat = 0; stat < PlayerStatistic.Count; stat++)
        {
            // Flat modifiers go in before the percentage: base 100, flat 20 and 0.25 give 120 *
            // 1.25 = 150. Fractions are rounded down.
            var sum = (float)baseValues[(int)stat] + flatModifiers.GetValueOrDefault(stat);
            finalValues[stat] = (int)MathF.Floor(sum * (1 + percentModifiers.GetValueOrDefault(stat)));
        }

        Bounce(this);
    }

    /// <summary>
    /// Works on the final values in place, so a second call without Calculate in between boosts
    /// twice. A factor of 0.25 at a quality of numeric value 2 turns 150 into 225; quality 0
    /// changes nothing.
    /// </summary>
    public void ApplyQualityBoost()
    {
        foreach (var (stat, factor) in MirrorUtils.qualityBoost)
        {
            if (finalValues.TryGetValue(stat, out var value))
                finalValues[stat] = (int)MathF.Floor((factor * (int)Quality + 1) * value);
        }
    }

    /// <summary>The present modifiers, in the form that <see cref="CustomCompose"/> takes.</summary>
    public void CreateEffectorEcho(out List<EffectorCheckEcho> effectors) => effectors =
    [
        .. flatModifiers.Select(flat => new EffectorCheckEcho(flat.Key, flat.Value, false)),
        .. percentModifiers.Select(percent => new EffectorCheckEcho(percent.Key, (int)MathF.Round(percent.Value * 100), true)),
    ];

    /// <summary>
    /// The list is a copy, so later calculations do not alter it.
    /// </summary>
    public List<ExposedChampionEchoStat> Expose() =>
        [.. finalValues.Select(stat => new ExposedChampionEchoStat(stat.Key, stat.Value))];

    void Modify(EffectorCheckEcho effector)
    {
        var (stat, value, isPercent) = effector;
        if (isPercent)
            percentModifiers[stat] = percentModifiers.GetValueOrDefault(stat) + value / 100f;
        else
            flatModifiers[stat] = flatModifiers.GetValueOrDefault(stat) + value;
    }

    void ClearModifiers()
    {
        flatModifiers.Clear();
        percentModifiers.Clear();
    }
}
