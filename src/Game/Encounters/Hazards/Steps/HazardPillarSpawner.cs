/*
 * Supplies the scattered step with a pillar template, a pattern and a count, from which the base
 * works out the points and calls Plant.
 */
using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Raises pillars around the champion.</summary>
public sealed class HazardPillarSpawner : ScatteredHazard
{
    public PillarHazard pillarPrefab = null!;
    public PillarPattern pattern;
    public int minPillars = 3, maxPillars = 6;

    /// <summary>
    /// Cast to Layout by number, so a new value needs the same place in both.
    /// </summary>
    public enum PillarPattern { RandomCluster, CircleAroundPlayer, LinearLine, Grid }

    protected override Layout Pattern => (Layout)pattern;

    protected override (int Min, int Max) Count => (minPillars, maxPillars);

    protected override void Plant(Vector3 position) => PlantedHazard.Plant(pillarPrefab, position, totalHazardDuration);
}
