namespace Gloamreach.Game.Run.Spawning;

// The walker is a point that circles the champion at the spawn distance. Bosses appear on it, and so does whatever finds no
// better place.
public sealed partial class EnemySpawner
{
    /// <summary>More walkers than this are made only by a run of rescans, and grow the list then.</summary>
    const int ExpectedWalkers = 8;

    public float rotationChangeInterval = 3;
    public float angularSpeedDegMin = 60, angularSpeedDegMax = 120;

    /// <summary>An optional marker that shows where the walker is.</summary>
    public Node? testCube;

    float rot_SpawnAngle;
    Vector3 rotatorSpawnPos;

    /// <summary>One for every classification: each turns the one shared angle by its own speed and direction.</summary>
    readonly List<Walker> walkers = new(ExpectedWalkers);

    public static Vector3 GetValidWalkerPosition() => Instance?.GetValidWalkerLocation() ?? Vector3.Zero;

    public Vector3 GetValidWalkerLocation()
    {
        if (arenaType == ArenaType.Corridor)
            return SampleCorridor();
        if (rotatorSpawnPos.LengthSquared() >= 1e-10f)
            return rotatorSpawnPos;
        return ChampionPosition + Vector3.UnitZ * survivorSpawnDistance;
    }

    /// <summary>Puts the walker on the side of the champion that faces the middle of the arena.</summary>
    public void ResetWalkerAngle()
    {
        rot_SpawnAngle = ((-ChampionPosition).Heading % 360 + 360) % 360;
        rotatorSpawnPos = ChampionPosition + Vector3.FromHeading(rot_SpawnAngle) * survivorSpawnDistance;
    }

    /// <summary>Each classification adds a walker; those already walking go on.</summary>
    void StartWalker() => walkers.Add(Walker.Fresh(this));

    void MoveWalkers()
    {
        for (var i = 0; i < walkers.Count; i++)
            walkers[i] = walkers[i].Moved(this);
    }

    readonly record struct Walker(float Speed, float Timer, bool WasInBounds)
    {
        public static Walker Fresh(EnemySpawner spawner) => new(spawner.RandomTurn(), 0, true);

        public Walker Moved(EnemySpawner spawner)
        {
            var (speed, timer) = (Speed, Timer + Clock.Delta);
            spawner.rot_SpawnAngle += speed * Clock.Delta;
            if (timer > spawner.rotationChangeInterval)
                (speed, timer) = (spawner.RandomTurn(), 0);

            spawner.rotatorSpawnPos = spawner.ChampionPosition + Vector3.FromHeading(spawner.rot_SpawnAngle) * survivorSpawnDistance;
            var isInBounds = WithinBounds(spawner.rotatorSpawnPos) == spawner.rotatorSpawnPos;
            if (WasInBounds && !isInBounds)
            {
                speed = -speed;
                spawner.ResetWalkerAngle();
            }

            spawner.testCube?.Position = spawner.rotatorSpawnPos;
            return new(speed, timer, isInBounds);
        }
    }

    /// <summary>A speed in the walker's range, clockwise seen from above or not, at even odds.</summary>
    float RandomTurn() => Dice.Range(angularSpeedDegMin, angularSpeedDegMax) * (Dice.Chance(0.5f) ? 1 : -1);
}
