/*
 * Checks how frames of different lengths turn into game time, fixed steps, drawn positions and
 * pointer events.
 */
namespace Gloamreach.Engine.Tests.Core;

public class TimeTests : EngineTest
{
    [Fact]
    public void ALongFrameIsClampedInGameTimeButNotInRealTime()
    {
        Host.Tick(5);
        // Real time takes the 5 s in full, but game time stops at Clock.LongestFrame, which holds
        // five steps.
        Assert.Equal((5, Clock.LongestFrame, 5f), (Clock.StepCount, Clock.Time, Clock.RealTime));
    }

    [Fact]
    public void WhatMovesInStepsIsDrawnEvenlyAtAnyRefreshRateButATeleportIsNotBlended()
    {
        var child = new Node();
        var mover = Scenes.Add(new Node().With(new Mover()).Holding(child));
        Host.Run(0.1f);
        for (var frame = 0; frame < 30; frame++)
        {
            var before = child.DrawnPosition.X;
            Host.Tick(1 / 144f);
            // Mover goes one unit a second, so each frame must show 1/144 of a unit, whether or
            // not a step fell in it.
            Assert.Equal(1 / 144f, child.DrawnPosition.X - before, 4);
        }

        mover.Teleport(new(100, 0, 0));
        Assert.Equal(100, child.DrawnPosition.X);
    }

    [Fact]
    public void AClickQuickerThanAFrameIsStillAPressAndThenARelease()
    {
        InputFeed.SetPointer(true);
        // Both changes come before a Tick, so the release is held over to the second frame.
        InputFeed.SetPointer(false);
        Host.Tick();
        Assert.True(Input.PointerPressed);
        Host.Tick();
        Assert.True(Input.PointerReleased);
    }

    sealed class Mover : Behaviour
    {
        protected override void EachStep() => Node.Position += Vector3.Right * Clock.Delta;
    }
}
