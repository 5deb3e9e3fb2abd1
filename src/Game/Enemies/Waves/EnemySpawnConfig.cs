namespace Gloamreach.Game.Enemies.Waves;

/// <summary>
/// How enemies grow: by an authored multiplier per chapter in Survivor runs, and by powers of the bosses met in Infinite runs.
/// </summary>
public sealed class EnemySpawnConfig
{
    public int infiniteScaleFactorOffset = 1;
    // Steps, not a line: each chapter from the fourth must outgrow the kit that cleared the one before it,
    // and the last ones must outgrow days of income. The glade, the tower, the throne and the end are hard in themselves,
    // so their steps are lower, where a maxed account still wins them.
    static readonly ChapterScale SurvivorSteps = new([1f, 2.6f, 4.2f, 16f, 20f, 20f, 22f, 23.5f, 25f, 24f, 23f, 30f]);

    // The crowd's blows rise further than a boss's: a maxed account's area damage keeps the crowd off it, so its runs
    // stay as they were, while a kit that has only just cleared the chapter before is caught by a crowd that hits harder.
    static readonly ChapterScale CrowdDamageSteps = new([1f, 2.6f, 4.2f, 16f, 23f, 20f, 22f, 23.5f, 25f, 60f, 58f, 60f]);

    // While a boss is out, the crowd that comes with it does reach a maxed account, and the end's boss fight is long:
    // there its blows stay lower, and lower still than his own, for his crystals' volleys hit on this step too.
    static readonly ChapterScale EscortDamageSteps = new([1f, 2.6f, 4.2f, 16f, 23f, 20f, 22f, 23.5f, 25f, 60f, 58f, 25f]);
    public ChapterScale survivorLife = SurvivorSteps;
    public ChapterScale survivorDamage = CrowdDamageSteps;
    public ChapterScale survivorEscortDamage = EscortDamageSteps;
    public ChapterScale survivorBossDamage = SurvivorSteps;
    public PowerScale infiniteLife = new(1.6f);
    public PowerScale infiniteDamageNormal = new(1.25f);
    public PowerScale infiniteDamageBoss = new(1.15f);
    public LinearScale infiniteXp = new(0.65f);
    public CappedLinearScale infiniteMoveSpeed = new(0.02f, 1.6f);
    public CappedLinearScale infiniteTurnSpeed = new(0.02f, 1.2f);

    public int ResolveScalingIndex(int waveIndex, GameMode mode) =>
        mode == GameMode.Infinite ? waveIndex + infiniteScaleFactorOffset : waveIndex;

    public int ResolveMaxLife(float baseLife, int scalingIndex, GameMode mode) =>
        (int)(mode == GameMode.Infinite
            ? infiniteLife.Apply(baseLife, scalingIndex)
            : survivorLife.Apply(baseLife, scalingIndex));

    /// <summary>An escort is an ordinary enemy that comes while a boss is out.</summary>
    public int ResolveDamage(float baseDamage, int scalingIndex, GameMode mode, bool isBoss, bool escort = false) =>
        (int)(mode == GameMode.Infinite
            ? (isBoss ? infiniteDamageBoss : infiniteDamageNormal).Apply(baseDamage, scalingIndex)
            : (isBoss ? survivorBossDamage : escort ? survivorEscortDamage : survivorDamage).Apply(baseDamage, scalingIndex));

    public int ResolveXp(float baseXp, int scalingIndex, GameMode mode) =>
        (int)(mode == GameMode.Infinite ? infiniteXp.Apply(baseXp, scalingIndex) : baseXp);

    public float ResolveMoveSpeed(float baseSpeed, int scalingIndex, GameMode mode) =>
        mode == GameMode.Infinite ? infiniteMoveSpeed.Apply(baseSpeed, scalingIndex) : baseSpeed;

    public float ResolveTurnSpeed(float baseSpeed, int scalingIndex, GameMode mode) =>
        mode == GameMode.Infinite ? infiniteTurnSpeed.Apply(baseSpeed, scalingIndex) : baseSpeed;
}

public readonly record struct LinearScale(float perIndexFactor)
{
    public float Apply(float baseValue, int scalingIndex) => baseValue * (1 + perIndexFactor * scalingIndex);
}

/// <summary>A multiplier per chapter; past the last, the last step repeats if it rises, else the last holds.</summary>
public readonly record struct ChapterScale(float[] multipliers)
{
    public float Apply(float baseValue, int chapterIndex) => baseValue * Multiplier(Math.Max(chapterIndex, 0));

    float Multiplier(int index)
    {
        var last = multipliers.Length - 1;
        if (index <= last)
            return multipliers[index];
        var step = last > 0 ? MathF.Max(multipliers[last] - multipliers[last - 1], 0) : 0;
        return multipliers[last] + step * (index - last);
    }
}

public readonly record struct PowerScale(float exponent)
{
    public float Apply(float baseValue, int scalingIndex) => baseValue * MathF.Pow(Math.Max(scalingIndex, 0), exponent);
}

public readonly record struct CappedLinearScale(float perIndexFactor, float maxMultiplier)
{
    public float Apply(float baseValue, int scalingIndex) =>
        MathF.Min(new LinearScale(perIndexFactor).Apply(baseValue, scalingIndex), baseValue * maxMultiplier);
}
