namespace Gloamreach.Protocol;

/// <summary>
/// The experience that each level of a run needs, as the client's experience bar counts it, by which the server checks the
/// level that a run reports.
/// </summary>
public static class RunLevels
{
    const float Curve = 1.4f;
    const int FallbackRequirement = 10;

    public static int ExperienceToNextLevel(int level, int perLevel) =>
        MathF.Pow(Curve, level + 1) * perLevel is var needed and > 0
            ? int.CreateSaturating(MathF.Floor(needed))
            : FallbackRequirement;

    /// <summary>The level that a run starting at 1 reaches with that much experience: the bar passes a level on more than it needs.</summary>
    public static int LevelOf(long experience, int perLevel, int highest)
    {
        var level = 1;
        for (long needed; level < highest && experience > (needed = ExperienceToNextLevel(level, perLevel)); level++)
            experience -= needed;
        return level;
    }
}
