namespace Gloamreach.Protocol;

/// <summary>The score of an Infinite run, as the run summary shows it and the leaderboards store it.</summary>
public static class RankingScore
{
    public const int LevelBits = 8;
    public const int MaxLevel = (1 << LevelBits) - 1;

    const float MinKillsPerSecond = 0.1f;
    const float MaxKillsPerSecond = 100;

    /// <summary>The kills, multiplied by up to three for speed.</summary>
    public static int Of(int kills, float seconds)
    {
        var rate = kills / (seconds > 0 ? seconds : 1);
        var multiplier = rate switch
        {
            < MinKillsPerSecond => 1,
            > MaxKillsPerSecond => 2.998f,
            _ => (rate - MinKillsPerSecond) * 0.02f + 1,
        };
        return (int)MathF.Round(multiplier * kills);
    }

    public static int Pack(int score, int level) =>
        Math.Clamp(score, 0, int.MaxValue >> LevelBits) << LevelBits | Math.Clamp(level, 0, MaxLevel);

    public static (int Score, int Level) Unpack(int packed) => (packed >> LevelBits, packed & MaxLevel);
}
