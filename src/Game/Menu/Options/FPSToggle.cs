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
