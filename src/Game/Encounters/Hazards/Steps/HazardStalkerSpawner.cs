/*
 * Gives the creature step its stalker template and a spawn distance of 5 to 15 units, and reports
 * a missing template through Lack before the base's own checks.
 */
using Gloamreach.Game.Encounters.Hazards.Creatures;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Lets the stalker loose.</summary>
public sealed class HazardStalkerSpawner : CreatureHazard
{
    public Stalker stalkerPrefab = null!;

    public HazardStalkerSpawner() => (minSpawnDistanceFromPlayer, maxSpawnDistanceFromPlayer) = (5, 15);

    protected override HazardCreature Template => stalkerPrefab;

    protected override string? Lack => stalkerPrefab is null ? "StalkerPrefab missing" : base.Lack;
}
