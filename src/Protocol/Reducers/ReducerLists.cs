namespace SpacetimeDB.Types;

public abstract partial record Reducer
{
    /// <summary>
    /// The call has run and nothing keeps its arguments. The lists of what a run reports many times a second go back to the
    /// reader for the next call; their items are values, so nothing that was read from them changes.
    /// </summary>
    public void Release() => _ = this switch
    {
        ValidateEnemies call => Give(call.Requests),
        UpdateEnemyHotData call => Give(call.IncomingHotValues),
        AttackCalled call => Give(call.Attacks),
        DamageCalled call => Give(call.Damages),
        HealCalled call => Give(call.Heals),
        _ => false,
    };

    static bool Give<T>(List<T> list)
    {
        SpareLists<T>.Give(list);
        return true;
    }
}
