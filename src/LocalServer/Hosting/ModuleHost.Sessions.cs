/*
 * Takes a connection from first contact to its end, one step per call of Attend, whose result
 * tells the caller whether to come back at once or leave the session until it is woken. A null
 * Staff marks a session not yet greeted, so Greet comes before any frame is read; after that
 * Answer passes each frame to a call or a subscription. Greet enters the session in the online map
 * under its identity, and End takes it out and queues its close in the outbox. An exception on the
 * way ends only the session it arose in.
 */
using System.Text.RegularExpressions;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Connections: their arrival, their frames in turn, their subscriptions and their end.</summary>
sealed partial class ModuleHost
{
    /// <summary>Deals with one thing that a connection has waiting: its arrival, a frame or its end.</summary>
    /// <returns>Whether it may have more waiting.</returns>
    public bool Attend(Session session)
    {
        if (session.HasEnded)
            return false;

        try
        {
            if (session.Staff is null)
            {
                Greet(session);
            }
            else if (session.IsHolding(out var ready))
            {
                // The work is still running. Later frames stay queued behind the held call, which
                // keeps their order, and the end of the work wakes the session.
                if (ready is not { } done)
                    return false;

                Answer(session, done);
            }
            else if (!MayRead(session))
            {
                return false;
            }
            else if (session.TryReceive(out var arrival))
            {
                arrival.ThrowIfUndecoded();
                // The rate was already charged for this call; the held branch above comes before
                // MayRead, so it is not charged again when answered.
                if (session.Holds(World, arrival))
                    return false;

                Answer(session, arrival);
            }
            else
            {
                // MayRead charged for a frame before it was known whether one had come.
                session.Rate?.Refund();
                if (!session.IsClosed)
                    return false;
            }

            if (!session.IsClosed)
                return true;

            End(session);
        }
        catch (Exception fault)
        {
            End(session, fault);
            if (fault is not (ProtocolException or ConnectionRefusedException))
                World.Options.OnFault(fault);
        }

        return false;
    }

    /// <summary>A connection that has used up its rate is woken again once it has more.</summary>
    static bool MayRead(Session session)
    {
        // No rate at all, or a rest of zero, lets the frame be read.
        if (session.Rate?.Take() is not { Ticks: > 0 } rest)
            return true;

        // Only the caller that turns 0 into 1 starts a timer, so repeated wakes during a rest do
        // not pile up delays.
        if (Interlocked.Exchange(ref session.Resting, 1) == 0)
        {
            Task.Delay(rest).ContinueWith(static (_, rested) =>
            {
                var session = (Session)rested!;
                // Cleared before the wake: otherwise the attending it causes could find 1, start
                // no new timer and leave the session asleep.
                Volatile.Write(ref session.Resting, 0);
                session.Wake();
            }, session, TaskScheduler.Default);
        }

        return false;
    }

    /// <summary>Ends every connection, once what was said to them before is sent.</summary>
    public void EndAll(Exception? error) =>
        Alone(() =>
        {
            // Copied first, because End removes sessions from these same collections.
            foreach (var session in online.Values.SelectMany(sessions => sessions).ToList())
                End(session, error);
        });

    void End(Session session, Exception? error = null)
    {
        session.HasEnded = true;
        outbox.Close(session, error);
        // A session refused before it was greeted is in no list and stops here. With two
        // connections on one identity, the first to end leaves a count of 1 and stops too; the
        // second goes on to take the identity offline.
        if (!online.TryGetValue(session.Identity, out var sessions) || !sessions.Remove(session) || sessions.Count > 0)
            return;

        online.Remove(session.Identity);
        keeping.Left(session.Identity);
    }

    void Greet(Session session)
    {
        Login login = null!;
        InGroup(() =>
        {
            login = session.Identify(World) ?? throw new ConnectionRefusedException(ConnectionRefusedException.BadToken);
            World.Remember(login);
            var player = new Player(World, login.Identity);
            World.KeepUp();
            if (!player.HasAccount)
            {
                keeping.Greeting(login.Identity);
                player.CreateAccount();
                accountCreated(login.Identity);
            }

            player.KeepUp();
            // The session joins the map only after this transaction, so the test is true just for
            // an identity's first connection.
            if (!online.ContainsKey(login.Identity))
                player.Tidy();
        }, keeps: false);

        (session.Identity, session.Staff) = (login.Identity, new StaffSession(session.Address));
        online.TryAdd(login.Identity, []);
        online[login.Identity].Add(session);
        Send(session, new IdentityToken(login.Identity, login.Token, session.Id));
    }

    void Answer(Session session, Arrival arrival)
    {
        if (arrival.IsCall)
        {
            var attended = CallTrace.Now;
            Call(session, arrival.Call, (arrival.Reducer, arrival.Unreadable));
            arrival.Reducer?.Release();
            outbox.Trace?.Calls.Add(new(arrival.Received, arrival.Decoded, attended, CallTrace.Now));
        }
        else
            Subscribe(session, (SubscribeMulti)arrival.Message!);

        GiveBack(session, arrival.Bytes);
    }

    // An answer repeats its call's arguments from the frame, so the frame is read until the group's letters are sent.
    void GiveBack(Session session, byte[]? frame)
    {
        if (frame is not null)
            outbox.GiveBackOnceSent(session.Transport, frame);
    }

    void Subscribe(Session session, SubscribeMulti request)
    {
        var tables = new HashSet<Table>();
        foreach (var query in request.Queries)
        {
            var name = WholeTable.Match(query).Groups[1].Value;
            if (World.Tables.ByName.GetValueOrDefault(name) is not { Audience: not Audience.Nobody } table)
            {
                // One bad query refuses the whole request: the session's subscription is still
                // untouched here.
                Send(session,
                    new SubscriptionError(0, request.RequestId, request.QueryId, null, $"Not a whole public table: {query}"));
                return;
            }

            tables.Add(table);
        }

        session.Subscribe(tables);
        Send(session, new SubscribeMultiApplied(request.RequestId, 0, request.QueryId,
        [
            .. tables.OrderBy(table => table.Id)
                .Select(table => TableUpdate.Of(table.Id, table.Name, [], table.VisibleTo(session.Identity).Cast<IBsatn>())),
        ]));
    }

    /// <summary>
    /// "select * from item;" captures "item"; a column list or a WHERE clause does not match.
    /// </summary>
    [GeneratedRegex(@"^\s*SELECT\s+\*\s+FROM\s+(\w+)\s*;?\s*$", RegexOptions.IgnoreCase)]
    private static partial Regex WholeTable { get; }
}
