/*
 * Runs one routine from the start: the splash is invisible for a second, fades in over the next,
 * and the application quits about six seconds in.
 */
namespace Gloamreach.Game.App;

/// <summary>Fades a splash in, then quits.</summary>
public sealed class SplashExit : Behaviour
{
    public Widget splash = null!;

    protected override void WhenStarted() => StartRoutine(FadeAndQuit());

    IEnumerator<Wait> FadeAndQuit()
    {
        splash.Alpha = 0;
        yield return Wait.Seconds(1);
        Tween.Value(Node, 0f, 1f, 1, alpha => splash.Alpha = alpha);
        Log.Warning($"We Closed the application from [{nameof(SplashExit)}]");
        // The tween runs alongside this wait, so the splash stands at full strength for about four
        // of the five seconds.
        yield return Wait.Seconds(5);
        Shell.Quit();
    }
}
