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
}
