/*
 * Lays out lanes around the champion's position at the start of the step, then warns of them one
 * by one. CalculateSpawnPoints turns the chosen pattern into start points and headings, OnPlay
 * hands these to Stagger, and Warn places a PrepathSignal on each, which releases the charger
 * itself.
 */
using Gloamreach.Game.Encounters.Hazards.Props;
using VellocLib;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Sends chargers across the champion's position, each behind a warning line.</summary>
public sealed class HazardChargeSpawner : HazardController
{
    const float WallWidth = 12;

    public PrepathSignal arrowIndicatorPrefab = null!;
    public ChargePattern pattern;
    public int enemyCount = 8;
    public float patternRadiusOrWidth = 15, centerVariance;
    public bool randomizeSpawnOrder, recalculateOffsetPerSpawn;
    public float spawnDelay = 0.15f, telegraphDuration = 1.5f, totalHazardDuration = 8;

    public enum ChargePattern { LinearWall, CrossIntersection, CircleInward }

    public List<SpawnPointData> CalculateSpawnPoints(Vector3 playerPosition)
    {
        var (yaw, sharedOffset) = (Dice.Range(0f, 360f), GetCenterOffset());
        // Each arm of the cross takes half: 8 gives 4 and 4, 7 gives 3 and 3, and 1 still gives
        // one to each arm.
        var perArm = Math.Max(1, enemyCount / 2);
        List<SpawnPointData> points = [];
        switch (pattern)
        {
            case ChargePattern.LinearWall:
                Wall(yaw, enemyCount);
                break;
            case ChargePattern.CrossIntersection:
                Wall(yaw, perArm);
                Wall(yaw + 90, perArm);
                break;
            default:
                // Headings share the full turn equally, so 8 chargers come 45 degrees apart.
                for (var i = 0; i < enemyCount; i++)
                    Lane(yaw + 360f / enemyCount * i, aside: 0);
                break;
        }

        return points;

        void Wall(float heading, int count)
        {
            // Lanes spread over the whole width, ends included: 4 lanes stand at -6, -2, 2 and 6.
            for (var i = 0; i < count; i++)
                Lane(heading, WallWidth * i / Math.Max(1, count - 1) - WallWidth / 2);
        }

        // The start lies patternRadiusOrWidth behind the centre along the heading, so a lane with
        // no sideways shift runs through the centre.
        void Lane(float heading, float aside) => points.Add(new SpawnPointData(
            playerPosition + (recalculateOffsetPerSpawn ? GetCenterOffset() : sharedOffset)
                + new Vector3(aside, 0, -patternRadiusOrWidth).Turned(heading),
            Quaternion.FromHeading(heading)));
    }

    protected override IEnumerator<Wait> OnPlay()
    {
        var points = CalculateSpawnPoints(Champion.Node.Position);
        if (randomizeSpawnOrder)
            Dice.Shuffle(points);
        // The telegraph time is taken off the total: 8 - 1.5 leaves 6.5 seconds.
        return Stagger(points, spawnDelay, totalHazardDuration - telegraphDuration, Warn);
    }

    Vector3 GetCenterOffset() => new(Dice.Range(-centerVariance, centerVariance), 0, Dice.Range(-centerVariance, centerVariance));

    void Warn(SpawnPointData point)
    {
        var signal = PoolUtil.Pull(arrowIndicatorPrefab, "Arrow Signals");
        // Points were fixed when the step began, so Recentred is read here, as each signal is
        // placed.
        signal.Node.Teleport(point.Position + Recentred);
        signal.Node.Rotation = point.Rotation;
        signal.ActivateSequence(telegraphDuration);
    }

    public readonly record struct SpawnPointData(Vector3 Position, Quaternion Rotation);
}
