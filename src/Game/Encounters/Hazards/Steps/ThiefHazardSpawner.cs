/*
 * Gives the creature step its thief template and a spawn distance of 8 to 18 units, with a missing
 * template reported ahead of the base's Lack.
 */
using Gloamreach.Game.Encounters.Hazards.Creatures;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Lets the thief loose.</summary>
public sealed class ThiefHazardSpawner : CreatureHazard
{
    public Thief thiefPrefab = null!;

    public ThiefHazardSpawner() => (minSpawnDistanceFromPlayer, maxSpawnDistanceFromPlayer) = (8, 18);

    protected override HazardCreature Template => thiefPrefab;

    protected override string? Lack => thiefPrefab is null ? "ThiefPrefab missing" : base.Lack;
}
