using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Run.Spawning;

// Where the next enemy appears, and how an open floor chooses that.
public sealed partial class EnemySpawner
{
    const float MovingSpeedSquared = 0.01f;

    /// <summary>How far beyond the edge of the view an open floor spawns.</summary>
    public float open_frustumBuffer = 3;

    /// <summary>The share of an open floor's spawns that come from the cone ahead of the champion.</summary>
    public float open_invasionBias = 0.7f;

    public float open_invasionHalfAngleDeg = 45;
    public int spawn_maxAttempts = 6;
    public float navSampleRadius = 1;

    public static Vector3 GetValidPosition() => Instance?.GetValidSpawnLocation() ?? Vector3.Zero;

    public Vector3 GetValidSpawnLocation() => arenaType switch
    {
        ArenaType.Open => SampleOpen(),
        ArenaType.Enclosed => SampleEnclosed(),
        _ => null,
    } ?? GetValidWalkerLocation();

    public void RepositionEntity(EnemyEntity enemy)
    {
        var spot = GetValidSpawnLocation();
        enemy.ApplyRepositioning(spot, (ChampionPosition - spot).Normalized);
    }

    /// <summary>The way the champion is going; none while it stands.</summary>
    Vector3? Heading =>
        playerRef?.Rb.Velocity is { } velocity && velocity.LengthSquared() > MovingSpeedSquared ? velocity.Normalized : null;

    static bool IsVisibleToCamera(Vector3 point) => Camera.Main?.Sees(new Bounds(point, new Vector3(0.25f))) ?? false;

    Vector3? SampleOpen()
    {
        var inner = ViewRadius() + open_frustumBuffer;
        var outer = MathF.Max(survivorSpawnDistance, inner + 1);
        for (var attempt = 0; attempt < spawn_maxAttempts; attempt++)
        {
            var direction = Vector3.FromHeading(BiasedAngle());
            var spot = ChampionPosition + direction * MathF.Sqrt(Dice.Range(inner * inner, outer * outer));
            if (!IsVisibleToCamera(spot))
                return Snapped(spot);
        }

        return null;
    }

    float BiasedAngle()
    {
        var (ahead, cone) = ((Heading ?? Dice.Direction()).Heading, open_invasionHalfAngleDeg);
        return ahead + (Dice.Chance(open_invasionBias) ? Dice.Range(-cone, cone) : Dice.Range(cone, 360 - cone));
    }

    /// <summary>From the champion to the farthest corner of the ground in view.</summary>
    float ViewRadius()
    {
        var radius = 0f;
        for (var corner = 0; corner < 4; corner++)
        {
            if (Camera.Main?.ViewportToGround(new Vector2(corner % 2, corner / 2)) is { } ground)
                radius = MathF.Max(radius, Vector3.Distance(ChampionPosition, ground));
        }

        return radius > 0 ? radius : survivorSpawnDistance / 2;
    }

    Vector3 Snapped(Vector3 point) =>
        Physics.NearestWalkable(point, 2 * navSampleRadius, Walls, out var walkable) ? walkable : point;
}
