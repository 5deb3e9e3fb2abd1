namespace Gloamreach.Protocol;

/// <summary>The score of an Infinite run, as the run summary shows it and the leaderboards store it.</summary>
public static class LeaderBoardUtil
{
    public const int LEVEL_BITS = 8;
    public const int LEVEL_MASK = (1 << LEVEL_BITS) - 1;

    const float MinKillsPerSecond = 0.1f;
    const float MaxKillsPerSecond = 100;

    /// <summary>The kills, multiplied by up to three for speed.</summary>
    public static int LocalScoreCalculator(int kills, float seconds)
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

    public static int LeaderKillPack(int score, int level) =>
        Math.Clamp(score, 0, int.MaxValue >> LEVEL_BITS) << LEVEL_BITS | Math.Clamp(level, 0, LEVEL_MASK);

    public static (int Score, int Level) LeaderKillUnpack(int packed) => (packed >> LEVEL_BITS, packed & LEVEL_MASK);
}
