using Gloamreach.LocalServer.Module;
using Gloamreach.LocalServer.Storage;

namespace Gloamreach.LocalServer.Tests;

public class TableTests
{
    [Fact]
    public void APartitionThatOneOwnerEmptiedHoldsOnlyTheRowsOfTheOwnerWhoTakesItUp()
    {
        var messages = new TableSet().Messages;
        var (first, second) = (new Identity(1, 0), new Identity(2, 0));
        messages.Of(first).Put(new ClientMessage(1, first, 0, "first's", default));
        messages.Of(first).Remove(1UL);
        messages.Of(second).Put(new ClientMessage(2, second, 0, "second's", default));

        Assert.Equal(second, ((Partition)messages.PartitionOf(second)!).Owner);
        Assert.Equal(0, messages.Of(first).Count);
        Assert.Equal("second's", Assert.Single(messages.Of(second)).PayloadJson);
        Assert.Null(messages.Of(first).Find(2UL));
    }

    [Fact]
    public void RoomMadeAheadForAnOwnerWithoutRowsGoesToWhicheverOwnerGainsTheFirstRow()
    {
        // The room that a player's messages are given as they enter, before they have any.
        var messages = new TableSet().Messages;
        var (first, second) = (new Identity(1, 0), new Identity(2, 0));
        messages.Of(first).Reserve(ClientMessage.MostKept);
        messages.Of(second).Put(new ClientMessage(2, second, 0, "second's", default));

        var partition = (Partition)messages.PartitionOf(second)!;
        Assert.Equal(second, partition.Owner);
        Assert.True(partition.Capacity >= ClientMessage.MostKept);
        Assert.Equal(0, messages.Of(first).Count);
        Assert.Equal("second's", Assert.Single(messages.Of(second)).PayloadJson);
    }

    [Fact]
    public void ARowThatAKeptWriteReplacedIsTakenAgainOnlyOnceTheSendsThatMayShowItAreDone()
    {
        var tables = new TableSet();
        var (owner, messages) = (new Identity(1, 0), tables.Messages);
        var (first, undone, second) = (new ClientMessage(1, owner, 0, "first", default),
            new ClientMessage(1, owner, 0, "undone", default), new ClientMessage(1, owner, 0, "second", default));
        messages.Of(owner).Put(first);

        // A write rolled back replaced nothing for good.
        var mark = tables.Journal.Mark;
        messages.Of(owner).Put(undone);
        tables.Journal.RollBackTo(mark);
        tables.ReadSparesUntil(1);
        messages.Of(owner).Put(second);
        tables.Journal.Forget();

        tables.CollectSpares(0);
        Assert.Null(messages.Spares.TryTake());
        Assert.Equal("first", first.PayloadJson);

        tables.CollectSpares(1);
        Assert.Same(first, messages.Spares.TryTake());
        Assert.Null(messages.Spares.TryTake());
        Assert.Null(first.PayloadJson);
        Assert.Equal("second", messages.Of(owner).Only.PayloadJson);
    }
}
