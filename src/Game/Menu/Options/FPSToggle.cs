using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Options;

/// <summary>Chooses between the full frame rate and a thrifty one.</summary>
public sealed class FPSToggle : Behaviour
{
    // A little above sixty, so that the limiter never fights a 60 Hz screen.
    const int FullRate = 65, ThriftyRate = 30;
    const string toggleState = "FPS_Toggle_State";

    public Toggle fpsToggle = null!;
    public SoundClip? sfx_click;

    public static void ChangeFPS(bool full)
    {
        Display.TargetFrameRate = full ? FullRate : ThriftyRate;
        Settings.Set(toggleState, full ? 1 : 0);
    }

    protected override void WhenStarted()
    {
        fpsToggle.SetQuietly(Settings.GetInt(toggleState, 1) == 1);
        ChangeFPS(fpsToggle.IsOn);
        fpsToggle.Changed += ChangeFPS;
        fpsToggle.Changed += _ => Sounds.Play(sfx_click);
    }
}

/// <summary>Shows the log console and the test widgets. In production it always starts off.</summary>
public sealed class DebugToggle : Behaviour
{
    const string toggleState = "Debug_State";

    public Toggle debugToggle = null!;
    public TestModeEnabler? testEnabler;
    public bool EnableDebugMode;

    public void ChangeDebug(bool on)
    {
        Bootstrapper.Instance?.debugLogManager?.Node.Active = on;
        testEnabler?.SetTestMode(on);
        Settings.Set(toggleState, on ? 1 : 0);
    }

    protected override void WhenStarted()
    {
        if (!EnableDebugMode)
            return;
        debugToggle.SetQuietly(
            SpacetimeService.Environment != ServerTarget.Environment.Production && Settings.GetInt(toggleState, 1) == 1);
        ChangeDebug(debugToggle.IsOn);
        debugToggle.Changed += ChangeDebug;
    }
}
