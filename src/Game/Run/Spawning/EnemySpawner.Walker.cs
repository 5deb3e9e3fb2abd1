namespace Gloamreach.Game.Run.Spawning;

// The walker is a point that circles the champion at the spawn distance. Bosses appear on it, and so does whatever finds no
// better place.
public sealed partial class EnemySpawner
{
    /// <summary>The nearest to the champion that a walled arena may bring the walker.</summary>
    const float LeastWalkerDistance = 10;

    public float rotationChangeInterval = 3;
    public float angularSpeedDegMin = 60, angularSpeedDegMax = 120;

    /// <summary>An optional marker that shows where the walker is.</summary>
    public Node? testCube;

    float rot_SpawnAngle;
    float walkerSpeed;
    float walkerTimeLeft;
    bool walkerWasInBounds = true;

    Vector3 rotatorSpawnPos => ChampionPosition + Vector3.FromHeading(rot_SpawnAngle) * survivorSpawnDistance;

    public static Vector3 GetValidWalkerPosition() => Instance?.GetValidWalkerLocation() ?? Vector3.Zero;

    public Vector3 GetValidWalkerLocation()
    {
        if (arenaType == ArenaType.Corridor)
            return SampleCorridor();
        if (playerRef is null || !IsSurvivorRun)
            return rotatorSpawnPos;

        // Nothing can stand beyond the wall, and what is put at the wall must not land on a champion who is near it.
        if (Vector3.Distance(WithinBounds(rotatorSpawnPos), ChampionPosition) < LeastWalkerDistance)
            ResetWalkerAngle();
        return WithinBounds(rotatorSpawnPos);
    }

    /// <summary>Puts the walker on the side of the champion that faces the middle of the arena.</summary>
    public void ResetWalkerAngle() => rot_SpawnAngle = (-ChampionPosition).Heading;

    void MoveWalker()
    {
        if ((walkerTimeLeft -= Clock.Delta) < 0)
        {
            walkerTimeLeft = rotationChangeInterval;
            walkerSpeed = Dice.Range(angularSpeedDegMin, angularSpeedDegMax) * (Dice.Chance(0.5f) ? 1 : -1);
        }

        rot_SpawnAngle += walkerSpeed * Clock.Delta;
        var isInBounds = WithinBounds(rotatorSpawnPos) == rotatorSpawnPos;
        if (walkerWasInBounds && !isInBounds)
        {
            walkerSpeed = -walkerSpeed;
            ResetWalkerAngle();
        }

        walkerWasInBounds = isInBounds;
        testCube?.Position = rotatorSpawnPos;
    }
}
