namespace Gloamreach.Game.Menu.Navigation;

/// <summary>Closes a panel with a short fade, and leaves it ready to be shown again just by activating it.</summary>
public sealed class UI_Closer : Behaviour
{
    public float duration = 0.25f;

    Routine? closing;

    Widget Group => Node.GetOrAdd<Widget>();

    public void DisableUIElement()
    {
        if (!Node.ActiveInTree)
        {
            Node.Active = false;
            return;
        }

        Group.Interactable = false;
        closing?.Stop();
        closing = StartRoutine(Close());
    }

    /// <summary>Shows the panel, even in the middle of its fading out.</summary>
    public void Open()
    {
        if (closing is not null)
            Node.Active = false;
        Node.Active = true;
    }

    protected override void WhenDisabled()
    {
        if (closing is null)
            return;
        closing = null;
        Node.Active = false;
        (Group.Interactable, Group.Alpha) = (true, 1);
    }

    IEnumerator<Wait> Close()
    {
        var left = duration;
        do
        {
            left -= Clock.Delta;
            Group.Alpha = left > 0 ? left / duration : 0;
            yield return Wait.Frame;
        }
        while (left > 0);

        Node.Active = false;
    }
}
