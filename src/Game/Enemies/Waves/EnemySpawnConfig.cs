namespace Gloamreach.Game.Enemies.Waves;

/// <summary>
/// How enemies grow: linearly with the chapter in Survivor runs, and by powers of the bosses met in Infinite runs. These are
/// the defaults; the content gives the spawner its own.
/// </summary>
public sealed class EnemySpawnConfig
{
    public int infiniteScaleFactorOffset = 1;
    public LinearScale survivorLife = new(0.65f);
    public LinearScale survivorDamage = new(0.65f);

    /// <summary>Kept with the others, though a Survivor run's experience does not grow.</summary>
    public LinearScale survivorXp = new(0.65f);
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

    public int ResolveDamage(float baseDamage, int scalingIndex, GameMode mode, bool isBoss) =>
        (int)(mode == GameMode.Infinite
            ? (isBoss ? infiniteDamageBoss : infiniteDamageNormal).Apply(baseDamage, scalingIndex)
            : survivorDamage.Apply(baseDamage, scalingIndex));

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

public readonly record struct PowerScale(float exponent)
{
    public float Apply(float baseValue, int scalingIndex) => baseValue * MathF.Pow(Math.Max(scalingIndex, 0), exponent);
}

public readonly record struct CappedLinearScale(float perIndexFactor, float maxMultiplier)
{
    public float Apply(float baseValue, int scalingIndex) =>
        MathF.Min(new LinearScale(perIndexFactor).Apply(baseValue, scalingIndex), baseValue * maxMultiplier);
}
