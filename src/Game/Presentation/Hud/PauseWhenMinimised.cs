namespace Gloamreach.Game.Presentation.Hud;

/// <summary>Presses the pause button that it sits on when the window is put away, so that no run is lost unseen.</summary>
public sealed class PauseWhenMinimised : Behaviour
{
    protected override void WhenSuspended(bool suspended)
    {
        var button = Node.Require<Button>();
        if (suspended && button.AcceptsInput && HitTest.PointOn(button) is not null)
            button.Click();
    }
}
