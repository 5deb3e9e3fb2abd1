/*
 * Tests small helpers apart from the full game: number and text parsing, object pools and timers.
 * The parsers are called directly, while pools and timers run through InScene, which gives them a
 * host whose clock the test moves on and a scene with the managers they need. Pools are judged by
 * which objects come back and how many copies were made, and timers by the order or the frame of
 * their callbacks.
 */
using VellocLib;

namespace Gloamreach.Game.Tests.App;

public class ShellUtilityTests
{
    /// <summary>
    /// Below ten units one decimal more than asked is kept, so 1500 with 0 places is 1.5k but 12345
    /// is 12k. Halves go to the even number: 100.5 gives 100k and 101.5 gives 102k. A value that
    /// rounds up to a thousand takes the next unit, so 999999 is 1m.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0")]
    [InlineData(999, 0, "999")]
    [InlineData(1500, 0, "1.5k")]
    [InlineData(12345, 0, "12k")]
    [InlineData(100500, 0, "100k")]
    [InlineData(101500, 0, "102k")]
    [InlineData(999999, 0, "1m")]
    [InlineData(999999, 1, "1m")]
    [InlineData(2500000, 0, "2.5m")]
    [InlineData(1234, 1, "1.23k")]
    [InlineData(1000, 1, "1k")]
    public void AmountsAreAbbreviated(int amount, int places, string text) =>
        Assert.Equal(text, NumberAbbreviator.Abbreviate(amount, places));

    [Fact]
    public void ALootMessageIsReadInAnyOrderAndCase()
    {
        // Spaces are trimmed, a part without a colon is skipped, and an item id that is not a
        // number stays 0.
        var loot = new LootMessage(" amount: 5 ,junk, questname: Slay ,ItemId:x,ITEMADDRESS:-7");
        Assert.Equal(("Slay", 0ul, -7, 5), (loot.questName, loot.itemId, loot.itemAddress, loot.amount));
    }

    [Fact]
    public void TranslationsKeepQuotedCommasAndTheFirstOfARepeatedKey()
    {
        // The row for b has no rm column, so b is missing from that language and not an empty
        // text. Both kinds of line ending and a blank line are accepted.
        var csv = new CSVLoader("\"key\",\"en\",\"rm\"\r\n\"a\",\"One, two\",\"Unu\"\r\n\"a\",\"x\",\"y\"\n\n\"b\",\"Only\"");
        Assert.Equal(new() { ["a"] = "One, two", ["b"] = "Only" }, csv.GetDictionaryValues("en"));
        Assert.Equal(new() { ["a"] = "Unu" }, csv.GetDictionaryValues("rm"));
    }

    [Fact]
    public void PoolsReuseOnceSkipTheDestroyedAndShrinkWhenIdle() => InScene((host, _) =>
    {
        var template = new Node { Active = false }.Add<Thing>();
        var things = Enumerable.Range(0, 11).Select(_ => PoolUtil.Pull(template, "Things")).ToList();
        things.ForEach(thing => thing.Node.Active = true);
        // Ten of the eleven are left. One of them is switched on and off again below, and must not
        // enter the pool twice. After 361 idle seconds the pool keeps half, so six pulls give
        // things 1 to 5 in order and one new copy.
        things[0].Node.Destroy();
        host.Tick();
        things.ForEach(thing => thing.Node.Active = false);
        (things[1].Node.Active, things[1].Node.Active) = (true, false);
        host.Run(361);
        Assert.Equal(things[1..6], Enumerable.Range(0, 6).Select(_ => PoolUtil.Pull(template, "Things")).Where(things.Contains));

        var tile = new Node("Tile");
        var first = PoolManagerOld.SpawnObject(tile, Vector3.One, Quaternion.Identity);
        PoolManagerOld.ReturnObjectToPool(first);
        // Returned twice on purpose: the first spawn below gets this object, and the second must
        // get another.
        PoolManagerOld.ReturnObjectToPool(first);
        Assert.Same(first, PoolManagerOld.SpawnObject(tile, Vector3.Zero, Quaternion.Identity));
        Assert.NotSame(first, PoolManagerOld.SpawnObject(tile, Vector3.Zero, Quaternion.Identity));
        PoolManagerOld.ReturnObjectToPool(first);
        first.Destroy();
        host.Tick();
        Assert.False(PoolManagerOld.SpawnObject(tile, Vector3.Zero, Quaternion.Identity).IsDestroyed);
    });

    [Fact]
    public void APoolMadeAheadLateInAGameKeepsItsCopiesUntilItHasStoodIdleItself() => InScene((host, _) =>
    {
        // The pool is made at 301 seconds and is used at 362, when it has stood for just 61. Idle
        // time must count from its own making, or copies would be gone and the pulls would make
        // new ones.
        host.Run(301);
        var template = new Node { Active = false }.Add<Copied>();
        PoolManager.Prepare(template, 3, "Ahead");
        host.Run(61);
        var made = Copied.Made;
        var pulled = Enumerable.Range(0, 3).Select(_ => PoolUtil.Pull(template, "Ahead")).ToList();
        Assert.Equal(made, Copied.Made);

        pulled.ForEach(copy => copy.Node.Active = true);
        host.Tick();
        pulled.ForEach(copy => copy.Node.Active = false);
        host.Run(361);
        Enumerable.Range(0, 3).Select(_ => PoolUtil.Pull(template, "Ahead")).ToList();
        // After use and 361 idle seconds, three copies have shrunk to two, so the three pulls make
        // one more.
        Assert.Equal(made + 1, Copied.Made);
    });

    [Fact]
    public void TimersHoldBackDuringAPauseEvenWhenMadeInOne() => InScene((host, owner) =>
    {
        List<string> heard = [];
        Hub.Gameplay.OnGamePaused.Invoke(true);
        _ = new TickTimer(2, 0, owner, () => heard.Add("apply"), () => heard.Add("over"));
        var ticking = new TickTimer(1, 3, owner, null, () => heard.Add("end"), () => heard.Add("tick"));
        host.Run(3);
        // Starting is heard even in a pause, but no tick or end is.
        Assert.Equal(["apply"], heard);

        Hub.Gameplay.OnGamePaused.Invoke(false);
        host.Run(1.9f);
        ticking.RestartTimer();
        host.Run(4);
        // The restarted timer has its full count of three ticks again, and its end comes once.
        Assert.Equal(["apply", "tick", "tick", "over", "tick", "tick", "tick", "end"], heard);
        Assert.False(ticking.IsTicking());
    });

    [Fact]
    public void ATimerAppliedAgainTicksInTheFramesOfANewOne() => InScene((host, owner) =>
    {
        List<string> reused = [], fresh = [];
        var restartInTick = false;
        TickTimer timer = null!;
        timer = new TickTimer(1, 2, owner, null, Heard(reused, "end"), () =>
        {
            Heard(reused, "tick")();
            if (restartInTick)
            {
                // Cleared before the restart, or every first tick would start the timer again and
                // it would never end.
                restartInTick = false;
                timer.RestartTimer();
            }
        });
        host.Run(0.3f);

        // Twice in one frame, beside a timer made then.
        timer.RestartTimer();
        timer.RestartTimer();
        _ = new TickTimer(1, 2, owner, null, Heard(fresh, "end"), Heard(fresh, "tick"));
        host.Run(3);

        // After it ended, and then from inside its own tick, which counts as a start in that frame.
        timer.Apply(0.5f, 3);
        _ = new TickTimer(0.5f, 3, owner, null, Heard(fresh, "end"), Heard(fresh, "tick"));
        host.Run(3);
        restartInTick = true;
        timer.Apply(0.5f, 2);
        _ = new TickTimer(0.5f, 1, owner, null, null, () =>
        {
            Heard(fresh, "tick")();
            _ = new TickTimer(0.5f, 2, owner, null, Heard(fresh, "end"), Heard(fresh, "tick"));
        });
        host.Run(3);

        // Three rounds: 2 ticks and an end, 3 ticks and an end, then 1 tick, the restart's 2 and
        // an end, so 3 + 4 + 4 = 11. Restarting twice in one frame adds none.
        Assert.Equal(11, reused.Count);
        Assert.Equal(fresh, reused);
        Assert.False(timer.IsTicking());

        // Stamps each callback with its frame, so equal lists mean equal timing and not just equal
        // order.
        static Action Heard(List<string> heard, string what) => () => heard.Add($"{what}@{Clock.FrameCount}");
    });

    /// <summary>
    /// Runs the test in isolation on a fresh host, with the event system and both pool managers in
    /// the scene. The Thing added to that node is the owner given to timers.
    /// </summary>
    static void InScene(Action<Host, Behaviour> test) => Isolated.Run(() =>
    {
        using var host = new Host();
        test(host, Scenes.Add(new Node().With(new GameplayEventSystem(), new PoolManager(), new PoolManagerOld())).Add<Thing>());
    });

    sealed class Thing : Behaviour;

    sealed class Copied : Behaviour
    {
        /// <summary>
        /// Static, so it counts across the copies of the template; the test compares it with an
        /// earlier reading.
        /// </summary>
        public static int Made;

        protected override void WhenCopied() => Made++;
    }
}
