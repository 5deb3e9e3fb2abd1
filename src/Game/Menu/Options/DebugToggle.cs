/*
 * Restores the stored switch when it starts, applies it to the log console and the test widgets,
 * then lets the toggle drive both and store each change.
 */
namespace Gloamreach.Game.Menu.Options;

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
        // With nothing stored the switch starts on outside production; in production the forced
        // off is also stored, by the call below.
        debugToggle.SetQuietly(
            SpacetimeService.Environment != ServerTarget.Environment.Production && Settings.GetInt(toggleState, 1) == 1);
        ChangeDebug(debugToggle.IsOn);
        debugToggle.Changed += ChangeDebug;
    }
}
