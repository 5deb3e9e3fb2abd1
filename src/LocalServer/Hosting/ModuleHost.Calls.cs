using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>A reducer call: the day kept up apart, the call as its own transaction, the answer and what others hear.</summary>
sealed partial class ModuleHost
{
    // The call being answered, read by the work below, which is made once: closures over them would be new at every call.
    Player calling = null!;
    ReducerCall callingRules = null!;
    Reducer? callingReducer;
    bool callKeeps;
    Action? keepUpCaller, runCall;

    void KeepUpCaller()
    {
        World.KeepUp();
        if (calling.HasAccount)
        {
            calling.KeepUp();
            calling.CountDayPlayed();
        }
    }

    void RunCall()
    {
        callingRules.Run(callingReducer!);
        if (callKeeps)
            keeping.Keep(calling.Identity);
    }

    void Call(Session session, CallParts call, (Reducer? Reducer, bool Unreadable) read)
    {
        var player = calling = session.Player ??= new Player(World, session.Identity);
        var (reducer, unreadable) = read;

        // Apart from the call, so that a refusal does not take the new day back.
        InGroup(keepUpCaller ??= KeepUpCaller, keeps: false);

        // The answer waits in the outbox, which fills the same messages again once it has sent them.
        var reply = outbox.TakeAnswer().Answering(
            World.Timestamp, session.Identity, session.Id, call.RequestId, call.Name,
            StaffSession.WithoutSecrets(reducer) is { } safe ? Bsatn.Encode(safe) : call.Arguments);
        try
        {
            Refusal.Unless(!unreadable, "The arguments of that call could not be read.");
            Refusal.Unless(reducer is not null, "There is no such reducer.");
            Refusal.Unless(player.HasAccount, "This account has been deleted.");
            // Any call but a ping makes an account worth keeping, even one that changes nothing of it.
            var keeps = reducer is not Reducer.Ping;
            (callingRules, callingReducer, callKeeps) = (session.Rules ??= new ReducerCall(player, session.Staff!), reducer, keeps);
            var changes = Commit(runCall ??= RunCall, keeps);
            var wantsReply = call.Flags == default;
            if (wantsReply)
                Send(session, reply, changes);

            Publish(changes, except: wantsReply ? session : null);
        }
        catch (Exception error)
        {
            if (error is not Refusal)
                World.Options.OnFault(error);

            var reason = error is Refusal ? error.Message : "The server could not do that.";
            var type = reducer is Reducer.StaffFunction or Reducer.CreateStaffAccount
                ? MessageType.StaffResponse
                : MessageType.Server;
            // Captured here alone, so that only a refusal makes a closure.
            var refused = player;
            if (refused.HasAccount)
                InGroup(() => refused.Tell(type, reason), keeps: false);

            Send(session, reply with { Status = UpdateStatus.Failed, Error = reason });
        }
    }

    void Publish(List<RowChange> changes, Session? except)
    {
        if (changes.Count == 0)
            return;

        if (changes.Exists(change => change.Table.Audience == Audience.Everyone))
        {
            foreach (var sessions in online.Values)
                Publish(changes, sessions, except);
            return;
        }

        // Nearly always the rows of one player, the caller, beside the shared id counters when a call makes rows, so a set is
        // made only for a third owner.
        var first = changes[0].Owner;
        Identity? second = null;
        HashSet<Identity>? owners = null;
        for (var i = 0; i < changes.Count; i++)
        {
            var owner = changes[i].Owner;
            bool told;
            if (owner == first)
                told = i > 0;
            else if (second is not { } known)
                (second, told) = (owner, false);
            else
                told = owner == known || !(owners ??= []).Add(owner);
            if (!told && online.TryGetValue(owner, out var sessions))
                Publish(changes, sessions, except);
        }
    }

    void Publish(List<RowChange> changes, List<Session> sessions, Session? except)
    {
        foreach (var session in sessions)
        {
            if (session != except && session.Sees(changes))
                Send(session, new TransactionUpdateLight(0, []), changes);
        }
    }
}
