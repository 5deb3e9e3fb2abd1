namespace Gloamreach.Protocol;

/// <summary>The score of an Infinite run, as the run summary shows it and the leaderboards store it.</summary>
public static class LeaderBoardUtil
{
    public const int LEVEL_BITS = 8;
    public const int LEVEL_MASK = (1 << LEVEL_BITS) - 1;

    // Kills per second.
    const float MIN_KPS = 0.1f;
    const float MAX_KPS = 100;

    /// <summary>The kills, multiplied by up to three for speed.</summary>
    public static int LocalScoreCalculator(int kills, float seconds)
    {
        var rate = kills / (seconds > 0 ? seconds : 1);
        var multiplier = rate switch
        {
            < MIN_KPS => 1,
            > MAX_KPS => 2.998f,
            _ => (rate - MIN_KPS) * 0.02f + 1,
        };
        return (int)MathF.Round(multiplier * kills);
    }

    public static int LeaderKillPack(int score, int level) =>
        Math.Clamp(score, 0, int.MaxValue >> LEVEL_BITS) << LEVEL_BITS | Math.Clamp(level, 0, LEVEL_MASK);

    public static (int Score, int Level) LeaderKillUnpack(int packed) => (packed >> LEVEL_BITS, packed & LEVEL_MASK);
}
