namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Shows a dot on a button while something behind that button is waiting for the player.</summary>
public sealed class AttentionBadge : Behaviour
{
    const float Interval = 0.25f;

    public Node dot = null!;
    public Func<bool> isWaiting = null!;

    protected override void WhenEnabled() => StartRoutine(Watch());

    IEnumerator<Wait> Watch()
    {
        while (true)
        {
            dot.Active = SpacetimeMirror.Initialized() && isWaiting();
            yield return Wait.Seconds(Interval);
        }
    }
}
