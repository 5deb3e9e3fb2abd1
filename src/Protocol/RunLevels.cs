namespace Gloamreach.Protocol;

/// <summary>The experience that each level of a run needs: the client's bar counts by it, and the server checks the boards by it.</summary>
public static class RunLevels
{
    const float Curve = 1.4f;
    const int FallbackRequirement = 10;

    /// <summary>Above zero unless the run's experience a level is set wrong.</summary>
    public static float Requirement(int level, int perLevel) => MathF.Pow(Curve, level + 1) * perLevel;

    public static int ExperienceToNextLevel(int level, int perLevel) =>
        Requirement(level, perLevel) is var needed and > 0 ? int.CreateSaturating(MathF.Floor(needed)) : FallbackRequirement;

    /// <summary>The level that a run starting at 1 reaches with that much experience, counted as the bar counts it.</summary>
    public static int LevelOf(long experience, int perLevel, int highest)
    {
        var level = 1;
        for (long needed; level < highest && experience > (needed = ExperienceToNextLevel(level, perLevel)); level++)
            experience -= needed;
        return level;
    }
}
