/*
 * Runs one frame for the host's tick, in an order that later stages rely on: input, main-thread
 * work and delays first, then the fixed steps, then per-frame callbacks, routines and animation,
 * and last the clean-up and scene change.
 */
namespace Gloamreach.Engine;

/// <summary>The order of a frame. Every layer of the engine has its line here, and nowhere else.</summary>
static class FrameLoop
{
    public static void Run(float seconds)
    {
        Clock.BeginFrame(seconds);
        InputFeed.Deliver();
        MainThread.Pump();
        Clock.CompleteDelays();
        Callbacks.StartNewcomers();
        UI.UiInput.Deliver();

        // The clock decides how many steps fit, so a frame may run none or several.
        while (Clock.TryBeginStep())
            Step();

        Callbacks.Frame.Call();
        RoutineScheduler.Resume(WaitKind.Frame);
        Tween.AdvanceAll(Clock.Delta);

        Callbacks.After.Call();
        // Takes the raw frame length, where tweens and the render list take the clock's delta.
        Mixer.Advance(seconds);
        RenderList.Animate(Clock.Delta);

        RoutineScheduler.Resume(WaitKind.EndOfFrame);
        // Behaviours removed during the frame are destroyed here, before the scene can change.
        Graveyard.Bury();
        Scenes.Advance();
        Settings.SaveIfDue();
    }

    public static void Reset()
    {
        Scenes.Reset();
        Callbacks.Reset();
        Graveyard.Reset();
        Physics.Reset();
        RenderList.Reset();

        RoutineScheduler.Reset();
        MainThread.Reset();
        Tween.Reset();

        AssetStore.Reset();
        Mixer.Reset();

        InputFeed.Reset();
        UI.UiInput.Reset();
        UI.Canvas.Reset();
        Display.Reset();
    }

    static void Step()
    {
        Callbacks.Step.Call();
        Physics.Step(Clock.StepSeconds);
        RoutineScheduler.Resume(WaitKind.Step);
    }
}
