using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Navigation;

/// <summary>
/// Holds the screen while a request waits for the server. A screen shows it when it asks and hides it when the answer comes;
/// it waits as long as that takes. A refusal changes no row, so that alone lets it go, lest nothing ever could.
/// </summary>
public sealed class RequestBlocker : Canvas
{
    /// <summary>The request came to nothing: undo whatever was done in the hope of it.</summary>
    public Action? Failed;

    Action? failedOnce;
    StMessages? messages;

    /// <summary>Blocks, with an action for the failure of this one request.</summary>
    public void Block(Action? ifFailed = null)
    {
        Release();
        failedOnce = ifFailed;
        Shown = true;
    }

    public void Release() => Shown = false;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        messages = SpacetimeMirror.Initialized() ? SpacetimeMirror.Message : null;
        messages?.JoinInsertListener(Hear);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        messages?.LeaveInsertListener(Hear);

        // Its page was closed from elsewhere, and must not come back blocked.
        if (Shown)
            Fail(notice: null);
        failedOnce = null;
    }

    void Hear(StMessage message)
    {
        if (message.Type == MessageType.Server)
            Fail(message.Data.PayloadJson);
    }

    void Fail(string? notice)
    {
        var listeners = failedOnce + Failed;
        Release();
        Guard.Raise(listeners);
        if (notice is not null)
            MessageCanvas.SendText(notice);
    }
}
