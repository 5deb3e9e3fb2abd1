/*
 * Holds both sides of the protocol to recorded frames. The client has to send the recorded bytes
 * for the same calls, the server side has to read them and write its own frames back unchanged,
 * and a connection fed with the server's frames has to give the expected rows and events. The
 * recordings are used by position, so their order is part of the tests.
 */
namespace Gloamreach.Database.Tests;

public class RecordedFramesTests
{
    static readonly byte[][] FromClient = ScriptedLink.Recorded("clientToServer");
    static readonly byte[][] FromServer = ScriptedLink.Recorded("serverToClient");

    [Fact]
    public void TheClientSendsTheSameBytes()
    {
        // The calls below follow the recording's order: the three-table subscription is frame 0,
        // CraftItem is frame 4 and the refused subscription is frame 5.
        var link = new ScriptedLink();
        var connection = link.Connection;

        connection.SubscriptionBuilder().Subscribe("SELECT * FROM ping", "SELECT * FROM item", "SELECT * FROM account");
        connection.Reducers.Ping();
        connection.Reducers.SetAccountName("p1||Zoë");
        connection.Reducers.HandleEmbark([new(11, 12, 0, -391892271)]);
        connection.Reducers.CraftItem([new(), new([1, 2])]);
        connection.SubscriptionBuilder().Subscribe("SELECT * FROM nope");

        // A frame that was not sent compares as null, so a missing call fails like a wrong one.
        Assert.All(FromClient, frame => Assert.Equal(frame, link.Server.TryReceive(out var sent) ? sent : null));
    }

    [Fact]
    public void AServerReadsTheCallsAndWritesTheSameBytes()
    {
        Assert.All(FromClient, frame => Assert.Equal(frame, ClientFrame.Decode(frame).Encode()));
        var call = (CallReducer)ClientFrame.Decode(FromClient[4]);
        Assert.Equal(new Reducer.CraftItem([new(), new([1, 2])]), Reducer.Decode(call.Name, call.Arguments.Span));

        // The other two are gzipped, and no two packers need agree.
        Assert.All([0, 2, 4, 5], i => Assert.Equal(FromServer[i], ServerFrame.Decode(FromServer[i]).Encode()));
    }

    [Fact]
    public void TheServerFramesGiveTheStatedRowsAndEvents()
    {
        // The link starts unwelcomed because recorded frame 0 brings the identity itself.
        var link = new ScriptedLink(welcomed: false);
        var (connection, db, diary) = (link.Connection, link.Connection.Db, link.Diary);
        var me = Identity.FromHexString("201f1e1d1c1b1a191817161514131211100f0e0d0c0b0a090807060504030201");
        // Both subscriptions are made before any frame arrives. Frame 1 applies the first, and
        // frame 5 refuses the second, whose handler records the server's message.
        connection.SubscriptionBuilder().OnApplied(_ => diary.Add("applied")).OnError((_, _) => diary.Add("wrong query"))
            .Subscribe("");
        connection.SubscriptionBuilder().OnError((_, error) => diary.Add(error.Message)).Subscribe("");
        // Compares contexts by reference, so the set counts objects and not equal contents.
        var contexts = new HashSet<EventContext>(ReferenceEqualityComparer.Instance);
        db.Ping.OnUpdate += (context, old, row) =>
            diary.Add($"ping {old.Update} to {row.Update} by {context.Event!.Reducer!.ReducerName}");
        connection.Reducers.OnEnterGame += (context, _) =>
            diary.Add($"{context.Event!.Status}: {context.Event.Error} by {context.Event.Reducer!.ReducerName}");
        connection.Reducers.Answered += context => contexts.Add(context);

        Assert.Equal([$"connected {me} tok"], link.Receive(FromServer[0]));
        Assert.Equal("AFAEADACABAAA9A8A7A6A5A4A3A2A1A0", connection.ConnectionId.ToString());
        Assert.Equal(["+5", "applied"], link.Receive(FromServer[1]));
        Assert.Equal([new Item(5, me, -522256410, 250, 3)], db.Item.Owner.Filter(me));
        Assert.Equal(new Account(me, 7, "p1||Zoë"), db.Account.AccountId.Find(7));
        Assert.Equal(["ping 1 to 2 by Ping"], link.Receive(FromServer[2]));
        // The old item goes and another comes under a new id, so this is heard as a delete and an
        // insert, not as an update.
        Assert.Equal(["-5", "+6"], link.Receive(FromServer[3]));
        Assert.Equal(1, db.Item.Iter().Single().Quantity);
        // A failed call is still told to its handler, with the status and the server's error text.
        Assert.Equal(["Failed: closed by EnterGame"], link.Receive(FromServer[4]));
        Assert.Equal(["no such table"], link.Receive(FromServer[5]));

        // Each call is told whole while it is heard, in the one context that the connection fills again for the next.
        Assert.Single(contexts);
    }
}
