namespace SpacetimeDB.Types;

public abstract partial record Reducer
{
    /// <summary>
    /// The call has run and nothing keeps its arguments. What a run reports many times a second, the call and its list,
    /// goes back to the reader for the next call; the list's items are values, so nothing that was read from them changes.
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

    // Read into a call given back, if there is one.
    static TCall? Shared<TCall, T>(List<T> list, Action<TCall, List<T>> fill) where TCall : Reducer
    {
        if (SpareObjects<TCall>.TryTake() is not { } call)
            return null;

        fill(call, list);
        return call;
    }

    public sealed partial record ValidateEnemies
    {
        static ValidateEnemies? Shared(List<ValidationRequest> requests) =>
            Shared<ValidateEnemies, ValidationRequest>(requests, static (call, list) => call.Requests = list);
    }

    public sealed partial record UpdateEnemyHotData
    {
        static UpdateEnemyHotData? Shared(List<EnemyHotValueTransit> values) =>
            Shared<UpdateEnemyHotData, EnemyHotValueTransit>(values, static (call, list) => call.IncomingHotValues = list);
    }

    public sealed partial record AttackCalled
    {
        static AttackCalled? Shared(List<AttackMessage> attacks) =>
            Shared<AttackCalled, AttackMessage>(attacks, static (call, list) => call.Attacks = list);
    }

    public sealed partial record DamageCalled
    {
        static DamageCalled? Shared(List<HurtMessage> damages) =>
            Shared<DamageCalled, HurtMessage>(damages, static (call, list) => call.Damages = list);
    }

    public sealed partial record MessageRecieved
    {
        static MessageRecieved? Shared(List<MessageReceipt> receipts) =>
            Shared<MessageRecieved, MessageReceipt>(receipts, static (call, list) => call.MessageReceipts = list);
    }

    public sealed partial record HealCalled
    {
        static HealCalled? Shared(List<HealMessage> heals) =>
            Shared<HealCalled, HealMessage>(heals, static (call, list) => call.Heals = list);
    }
}
