/*
 * Checks that items and lists given to a Spares come back only once Collect reports the send
 * number that the last ReadUntil before them had named. Send 1 frees a and early; send 2 frees the
 * rest.
 */
using Gloamreach.LocalServer.Storage;

namespace Gloamreach.LocalServer.Tests;

public class SparesTests
{
    [Fact]
    public void WhatIsRetiredComesBackOnlyOnceEverySendBeforeItIsDoneAndInTheOrderRetired()
    {
        var spares = new Spares<object>();
        var (a, b, c) = (new object(), new object(), new object());
        List<object> early = [], late = [];

        spares.ReadUntil(1);
        spares.Items.Give(a);
        spares.Lists.Give(early);
        spares.ReadUntil(2);
        spares.Items.Give(b);
        spares.Items.Give(c);
        spares.Lists.Give(late);

        spares.Collect(sent: 0);
        Assert.Null(spares.TakeItem());

        // The first send is done, but what the second may read waits for it.
        spares.Collect(sent: 1);
        Assert.Same(a, spares.TakeItem());
        Assert.Null(spares.TakeItem());
        Assert.Same(early, spares.TakeList(0));

        spares.Collect(sent: 2);
        // Both were given under send 2, and the later one comes out first: c, then b.
        Assert.Equal([c, b], [spares.TakeItem()!, spares.TakeItem()!]);
        Assert.Null(spares.TakeItem());
        Assert.Same(late, spares.TakeList(0));
    }
}
