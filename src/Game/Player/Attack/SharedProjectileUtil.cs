/*
 * Keeps volley records in one static list and finds them by linear search, on activity or on id. A
 * record stays free until it is activated, so a caller must activate the one it gets before asking
 * for another.
 */
namespace Gloamreach.Game.Player.Attack;

/// <summary>Lends out volley records, so that attacking allocates none.</summary>
public static class SharedProjectileUtil
{
    static readonly List<SharedProjectileInstance> sharedInstances = [];
    static int counter;

    public static SharedProjectileInstance GetOrCreateSharedInstance()
    {
        var free = sharedInstances.Find(volley => !volley.isActive);
        if (free is null)
            AddSharedInstance(free = new SharedProjectileInstance(counter++));
        return free;
    }

    public static SharedProjectileInstance? GetSharedInstance(int id) => sharedInstances.Find(volley => volley.instanceId == id);

    /// <summary>
    /// Activation also empties the record, so shots must be added after it.
    /// </summary>
    public static void ActivateSharedInstance(int id) => GetSharedInstance(id)?.SetActive(true);

    public static void DeactivateSharedInstance(int id) => GetSharedInstance(id)?.SetActive(false);

    public static void AddSharedInstance(SharedProjectileInstance volley) => sharedInstances.Add(volley);

    public static void RemoveSharedInstance(SharedProjectileInstance volley) => sharedInstances.Remove(volley);
}
