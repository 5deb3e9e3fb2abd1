namespace SpacetimeDB.Types;

public abstract partial record Reducer
{
    /// <summary>
    /// The call has run and nothing keeps its arguments. What a run reports many times a second, the call and its list,
    /// goes back to the reader for the next call (`[ReadInto]`); the list's items are values, so nothing that was read from them changes.
    /// </summary>
    public void Release() => _ = this switch
    {
        ValidateEnemies call => Give(call, call.Requests),
        UpdateEnemyHotData call => Give(call, call.IncomingHotValues),
        AttackCalled call => Give(call, call.Attacks),
        DamageCalled call => Give(call, call.Damages),
        HealCalled call => Give(call, call.Heals),
        MessageRecieved call => Give(call, call.MessageReceipts),
        _ => false,
    };

    static bool Give<TCall, T>(TCall call, List<T> list) where TCall : Reducer
    {
        SpareLists<T>.Give(list);
        SpareObjects<TCall>.Give(call);
        return true;
    }
}
