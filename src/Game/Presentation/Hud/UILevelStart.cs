/*
 * Shows the depth when a new floor is announced and fades it out when the level starts, with both
 * fades driving the alpha of the same group.
 */
namespace Gloamreach.Game.Presentation.Hud;

/// <summary>The banner that names the depth while a floor is being built.</summary>
public sealed class UILevelStart : Behaviour
{
    public Widget group = null!;
    public Label depthText = null!;

    public void ShowDepth(int depth)
    {
        (group.Shown, depthText.Text) = (true, $"Depth  {depth}");
        Fade(0, 1, 0.2f);
    }

    public void HideDepth() => Fade(1, 0, 0.5f).Then(() => group.Shown = false);

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnNewLevelToBeGenerated, ShowDepth);
        Listen(Hub.Gameplay.OnLevelStart, HideDepth);
    }

    Tween Fade(float from, float to, float seconds)
    {
        // A fade still running would go on writing the same alpha, so it ends before the next
        // begins.
        Tween.Cancel(group.Node);
        return Tween.Value(group.Node, from, to, seconds, alpha => group.Alpha = alpha);
    }
}
