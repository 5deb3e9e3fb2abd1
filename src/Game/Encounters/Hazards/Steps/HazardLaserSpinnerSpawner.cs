/*
 * Supplies the scattered step with a flame-thrower template, a pattern and a count; the base works
 * out the points and calls Plant for them. A totalHazardDuration of 0 or less falls back to the
 * template's own activeLifetime.
 */
using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Plants turning flame-throwers around the champion.</summary>
public sealed class HazardLaserSpinnerSpawner : ScatteredHazard
{
    public HazardLaserSpinner spinnerPrefab = null!;
    public SpinnerPattern pattern;
    public int minSpinners = 3, maxSpinners = 6;

    public HazardLaserSpinnerSpawner() => maxNoiseValue = 1;

    /// <summary>
    /// Cast to Layout by number, so the order must match.
    /// </summary>
    public enum SpinnerPattern { RandomCluster, CircleAroundPlayer, LinearLine, Grid }

    protected override Layout Pattern => (Layout)pattern;

    protected override (int Min, int Max) Count => (minSpinners, maxSpinners);

    protected override void Plant(Vector3 position) => PlantedHazard.Plant(spinnerPrefab, position, totalHazardDuration);
}
