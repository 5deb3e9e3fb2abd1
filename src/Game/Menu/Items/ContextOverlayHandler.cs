namespace Gloamreach.Game.Menu.Items;

/// <summary>
/// Lies behind the context panels. A press beside them closes them all and, in the same gesture, clicks what is underneath.
/// It and its panels are authored shown, so that they are created with their page; it then hides them.
/// </summary>
public sealed class ContextOverlayHandler : Behaviour, IPressable
{
    public Node? inspect, skill, upgrade, disenchant, selectionOutline;

    bool isReady;

    public void PointerDown(Vector2 point)
    {
        Close();
        HitTest.ClickTarget(point)?.Get<Button>()?.PointerClick(point);
    }

    public void Close()
    {
        Hide();
        selectionOutline?.Active = false;
        Hub.Menu.OnContextWindowsDisabled.Invoke();
    }

    protected override void WhenEnabled()
    {
        if (!isReady)
            Hide();
        isReady = true;
    }

    // A page that is left with a panel open comes back without it.
    protected override void WhenDisabled()
    {
        if (Node.Active)
            Hide();
    }

    void Hide()
    {
        foreach (var node in (ReadOnlySpan<Node?>)[Node, upgrade, inspect, skill, disenchant])
            node?.Active = false;
    }
}

/// <summary>One entry of a context menu. It acts on the press, not on the release.</summary>
public sealed class ContextEntryBox : Behaviour, IPressable
{
    public Label message = null!;

    Action? _callback;

    public void SetMessage(string msg, Action? callback) => (message.Text, _callback) = (msg, callback);

    public void PointerDown(Vector2 point) => _callback?.Invoke();
}
