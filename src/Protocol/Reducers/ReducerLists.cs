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
        AttackCalled call => Give(call, call.Attacks, AttackCalled.AttacksInACooldown),
        DamageCalled call => Give(call, call.Damages),
        HealCalled call => Give(call, call.Heals),
        MessageRecieved call => Give(call, call.MessageReceipts),
        BurnAttacks call => Give(call, call.Attack),
        BurnDamages call => Give(call, call.Attack),
        BurnHeals call => Give(call, call.Attack),
        _ => false,
    };

    static bool Give<TCall, T>(TCall call, List<T> list, int room = 0) where TCall : Reducer
    {
        list.EnsureCapacity(room);
        SpareLists<T>.Give(list);
        SpareObjects<TCall>.Give(call);
        return true;
    }
}

public abstract partial record Reducer
{
    public sealed partial record AttackCalled
    {
        /// <summary>
        /// A champion with every ability at its top level attacks more than 2,048 times in a cooldown, whatever the crowd. The
        /// first list given back is made that roomy, so that the call that a cooldown gathers is read into it without growing
        /// one at a time that nothing foresees.
        /// </summary>
        public const int AttacksInACooldown = 4096;
    }
}
