/*
 * Ties display texts to an enemy's address; Enemy starts a new lookup at each read.
 */
namespace Gloamreach.Game.Enemies;

/// <summary>One entry of the bestiary.</summary>
public sealed record BestiaryData(int EnemyAddress, string EnemyName, string DisplayName, Sprite? Icon, string Description)
{
    public Task<EnemyParameters?> Enemy => SpacetimeCollection.GetAsync<EnemyParameters>(EnemyAddress);
}
