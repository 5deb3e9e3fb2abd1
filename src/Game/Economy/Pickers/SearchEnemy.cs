/*
 * Resolves an enemy's full name to its address and suggests names of the chosen rank. The short
 * UpdateMatches refreshes the suggestions when text or rank has changed, and clears the stored
 * address so that the long one searches again. A blank text leaves the stored address as it was.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Economy.Pickers;

/// <summary>Picks an enemy by its exact name. The rank filters only the list of suggestions.</summary>
public sealed class SearchEnemy : IRefresher
{
    public enum EnemyRank { None, Basic, Elite, Boss }

    public EnemyRank rank;
    public int _address;
    public string enemyMatch = "";
    public string enemyMatches = "";
    public string oldTarget = "";
    public int storedAddress;
    public EnemyRank oldRank;

    static List<EnemyParameters> Enemies => SpacetimeCollection.GetAll<EnemyParameters>();

    /// <summary>
    /// Boss is tested first, so an enemy flagged both boss and elite counts as a boss.
    /// </summary>
    public static EnemyRank MapRank(EnemyParameters enemy) =>
        enemy.isBoss ? EnemyRank.Boss : enemy.isElite ? EnemyRank.Elite : EnemyRank.Basic;

    public void SetBoss() => rank = EnemyRank.Boss;

    public void UpdateMatches(out string target)
    {
        target = enemyMatch;
        if (oldTarget == enemyMatch && oldRank == rank)
            return;

        oldTarget = enemyMatch;
        if (string.IsNullOrWhiteSpace(enemyMatch))
        {
            enemyMatches = NameMatches.None;
            return;
        }

        oldRank = rank;
        var ofRank = Enemies.Where(enemy => rank == EnemyRank.None || MapRank(enemy) == rank);
        enemyMatches = NameMatches.Sorted(ofRank.Select(enemy => enemy.EnemyName), enemyMatch);
        // A change of rank alone also lands here, but the lookup ignores rank, so the same name is
        // simply found again.
        storedAddress = 0;
    }

    public void UpdateMatches(out string target, out int address)
    {
        // Taken before the refresh, which may set storedAddress to 0, so this holds the previous
        // call's result.
        _address = storedAddress;
        UpdateMatches(out target);

        // Some enemies have no name, and a blank text must not pick one of those.
        if (storedAddress == 0 && !string.IsNullOrWhiteSpace(enemyMatch))
            storedAddress = Enemies.Find(enemy => enemy.EnemyName == enemyMatch)?.Address ?? 0;
        address = storedAddress;
    }

    public void Reset()
    {
        enemyMatch = oldTarget = "";
        rank = oldRank = EnemyRank.None;
    }
}
