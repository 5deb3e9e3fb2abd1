using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

/// <summary>The server's tuning, which is the same for every player. While its row is missing, the last one seen holds.</summary>
public static class GlobalParams
{
    public const string GLOBAL_PARAM_NAME = "Global Param";

    static GlobalParametersData cachedData = new();

    public static GlobalParametersData Data =>
        cachedData = SpacetimeQuery.Db?.GlobalParams.Name.Find(GLOBAL_PARAM_NAME) ?? cachedData;

    public static float globalMoveSpeedUnits => Data.GlobalMoveSpeedUnits;

    public static float globalProjectileSpeed => Data.GlobalProjectileSpeed;

    public static float globalProjectileMultiAngle => Data.GlobalProjectileMultiAngle;

    public static float globalKnockbackPower => Data.GlobalKnockbackPower;

    public static int globalXPtoLevelUp => Data.GlobalXPtoLevelUp;

    public static float globalEnemySpawnDistance => Data.GlobalEnemySpawnDistance;

    public static float globalServerVersion => Data.ServerVersion;

    /// <summary>Whether the server is closed.</summary>
    public static bool globalServerState => Data.ServerClosed;

    public static Material? ghostWalkMaterial => GlobalParameters.Instance?.ghostWalkMaterial;

    public static Sprite? ghostWalkTimerSprite => GlobalParameters.Instance?.ghostWalkTimerSprite;

    /// <summary>At sign-out.</summary>
    public static void Purge() => cachedData = new();
}
