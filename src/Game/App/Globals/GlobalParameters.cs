using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

/// <summary>An arena's view of the server's tuning, with what the ghost walk looks and sounds like there.</summary>
public sealed class GlobalParameters : SceneSingleton<GlobalParameters>
{
    public Material ghostWalkMaterial = Material.Ghost;
    public Sprite? ghostWalkTimerSprite;
    public SoundClip[] ghostWalk_SFX = [];

    public static GlobalParametersData data => GlobalParams.Data;

    public float globalMoveSpeedUnits => data.GlobalMoveSpeedUnits;

    public float globalProjectileSpeed => data.GlobalProjectileSpeed;

    public float globalProjectileMultiAngle => data.GlobalProjectileMultiAngle;

    public float globalKnockbackPower => data.GlobalKnockbackPower;

    public int globalXPtoLevelUp => data.GlobalXPtoLevelUp;

    public float globalEnemySpawnDistance => data.GlobalEnemySpawnDistance;
}
