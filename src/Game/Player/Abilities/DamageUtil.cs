namespace Gloamreach.Game.Player.Abilities;

/// <summary>How the area of an ability grows.</summary>
public static class DamageUtil
{
    public const float MAX_SCALE_CAP = 3.5f;

    /// <summary>The size for a level and an area statistic, which nears the cap and never reaches it.</summary>
    public static float Rescale(float baseRange, float scalePerLevel, int level, int area, float areaWeight)
    {
        var levelScale = baseRange + (level - 1) * scalePerLevel;
        var total = levelScale + area * areaWeight;
        var result = total * MAX_SCALE_CAP / (total + MAX_SCALE_CAP);
        if (SpacetimeDebug.DebugEnabled)
            Log.Info($"Area: {area} | LevelScale: {levelScale} | Uncapped Total: {total} | Final Scaled Result: {result}");
        return result;
    }
}
