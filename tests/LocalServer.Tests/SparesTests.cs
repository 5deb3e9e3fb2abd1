using Gloamreach.LocalServer.Storage;

namespace Gloamreach.LocalServer.Tests;

public class SparesTests
{
    [Fact]
    public void WhatIsRetiredComesBackOnlyOnceEverySendBeforeItIsDoneAndInTheOrderRetired()
    {
        var spares = new Spares<object>();
        var (first, second) = (new TaskCompletionSource(), new TaskCompletionSource());
        var (a, b, c) = (new object(), new object(), new object());
        List<object> early = [], late = [];

        spares.ReadUntil(first.Task);
        spares.Retire(a);
        spares.Retire(early);
        spares.ReadUntil(second.Task);
        spares.Retire(b);
        spares.Retire(c);
        spares.Retire(late);

        // The later send is done, but what it may read waits behind the earlier one.
        second.SetResult();
        spares.Collect();
        Assert.Null(spares.TakeItem());

        first.SetResult();
        spares.Collect();
        Assert.Equal([c, b, a], [spares.TakeItem()!, spares.TakeItem()!, spares.TakeItem()!]);
        Assert.Null(spares.TakeItem());
        Assert.Same(late, spares.TakeList(0));
        Assert.Same(early, spares.TakeList(0));
    }
}
