namespace Gloamreach.Game.Presentation.Hud;

/// <summary>
/// Presses the pause button that it sits on when the window is put away or another takes the focus, so that no run is
/// lost unseen.
/// </summary>
public sealed class PauseWhenAway : Behaviour
{
    protected override void WhenSuspended(bool suspended)
    {
        if (suspended)
            Pause();
    }

    protected override void WhenFocusChanged(bool focused)
    {
        if (!focused)
            Pause();
    }

    void Pause()
    {
        var button = Node.Require<Button>();
        if (button.AcceptsInput && HitTest.PointOn(button) is not null)
            button.Click();
    }
}
