/*
 * Runs a barrage in which OnPlay fixes the damage, starts the decorative shells beside it, and
 * walks a schedule of waits and bursts. The schedule comes either from a budget, which spaces
 * bursts evenly, or from intervals drawn until duration is used up. Aimed and decorative shells
 * share FireBurst and Drop, and so deal the same damage. The champion's death stops the routines.
 */
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>A barrage: shells aimed at the champion to a schedule, and more that fall about it at a distance.</summary>
public sealed partial class HazardMortarSpawner : HazardController
{
    const ulong AttackerId = 999999;

    public MortarProjectile mortarPrefab = null!;
    public Vector3 spawnHeightOffset = new(0, 20, 0);
    public float baseDamage = 250, waveIncreasePercent = 0.2f, duration = 30;

    public SpawnScheduleMode scheduleMode;
    public int spawnBudget, mortarsPerSpawn = 1;
    public float burstSpacing = 0.15f;

    public IntervalMode intervalMode = IntervalMode.RampUp;
    public float spawnIntervalMin = 1, spawnIntervalMax = 4;
    public Curve intervalCurve = Curve.Linear((0, 1), (1, 0));

    public bool spawnEffectsEnabled = true;
    public float decorationSpawnRate = 0.3f;

    int currentDamage;

    public enum SpawnScheduleMode { PoolFirst, IntervalBased, BudgetOnly }

    public enum IntervalMode { Random, RampUp, Curve }

    /// <summary>
    /// BudgetOnly gives true and IntervalBased false, whatever the budget; PoolFirst gives true
    /// only with a budget above 0.
    /// </summary>
    public bool ResolvesUsingBudget()
    {
        if (scheduleMode != SpawnScheduleMode.PoolFirst || spawnBudget > 0)
            return scheduleMode != SpawnScheduleMode.IntervalBased;

        SpacetimeDebug.Log($"[{Label}] PoolFirst: budget is 0 - falling back to interval system.");
        return false;
    }

    public void SpawnMortar() => Drop(GetTargetPoint().Flat);

    public void SpawnDecorativeMortar() => Drop(GetDecoTargetPoint().Flat);

    /// <summary>
    /// RampUp shortens the wait from 4 seconds to 1 as time goes from 0 to 1. In Curve mode a value
    /// of 1 means the longest wait, so the default falling curve also speeds up.
    /// </summary>
    public float GetInterval(float normalisedTime) => intervalMode switch
    {
        IntervalMode.Random => Dice.Range(spawnIntervalMin, spawnIntervalMax),
        IntervalMode.RampUp => float.Lerp(spawnIntervalMax, spawnIntervalMin, Maths.Clamp01(normalisedTime)),
        _ => float.Lerp(spawnIntervalMin, spawnIntervalMax, Maths.Clamp01(intervalCurve.Evaluate(normalisedTime))),
    };

    protected override IEnumerator<Wait> OnPlay()
    {
        // Each wave adds a share of the base, not compounded: at a WaveCount of 3, 250 + 250 * 0.2
        // * 3 = 400.
        currentDamage = (int)MathF.Round(baseDamage + baseDamage * waveIncreasePercent * EnemySpawnManager.WaveCount);
        Listen(Hub.Gameplay.OnPlayerDeath, StopAllRoutines);
        if (spawnEffectsEnabled)
            StartRoutine(Decorate());

        foreach (var interval in Schedule())
        {
            yield return Unpaused.Seconds(interval.Seconds);
            if (interval.EndsInBurst)
                yield return Wait.For(FireBurst(SpawnMortar));
        }
    }

    IEnumerable<(float Seconds, bool EndsInBurst)> Schedule()
    {
        // The budget counts bursts, not shells. A budget of 10 over 30 seconds fires every 3
        // seconds; the floor of 1 avoids dividing by zero under BudgetOnly.
        var budget = Math.Max(1, spawnBudget);
        return ResolvesUsingBudget() ? Enumerable.Repeat((duration / budget, true), budget) : Intervals();
    }

    IEnumerable<(float, bool)> Intervals()
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            var interval = GetInterval(elapsed / duration);
            elapsed += interval;
            // The interval that reaches duration is waited out but fires nothing: at 28 of 30
            // seconds, a wait of 4 ends without a burst.
            yield return (interval, elapsed < duration);
        }
    }

    IEnumerator<Wait> Decorate()
    {
        yield return Unpaused.Seconds(Dice.Range(0, decorationSpawnRate));
        // Has no end of its own, so it must stay a separate routine; waiting for it in OnPlay
        // would hold the step forever.
        while (true)
        {
            yield return Unpaused.Seconds(decorationSpawnRate);
            yield return Wait.For(FireBurst(SpawnDecorativeMortar));
        }
    }

    // The spacing within a burst is short, and runs on through a pause.
    IEnumerator<Wait> FireBurst(Action fire)
    {
        for (var shell = 0; shell < Math.Max(1, mortarsPerSpawn); shell++)
        {
            if (shell > 0 && burstSpacing > 0)
                yield return Wait.Seconds(burstSpacing);
            fire();
        }
    }

    void Drop(Vector3 impact) => mortarPrefab.Lob(Label, impact + spawnHeightOffset, impact, currentDamage, AttackerId);
}
