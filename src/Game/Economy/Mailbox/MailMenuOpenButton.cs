/*
 * Sets the dot from the mailbox's HasUnread on enabling and on each insert; reading a mail
 * triggers no check here, and until the mirror is initialized the dot keeps its state.
 */
namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>The menu's dot for unread mail, looked at again whenever mail arrives.</summary>
public sealed class MailMenuOpenButton : Behaviour
{
    public Widget newMailImage = null!;

    public void HandleMailState()
    {
        if (SpacetimeMirror.Initialized())
            newMailImage.Shown = SpacetimeMirror.Mailbox.HasUnread();
    }

    protected override void WhenEnabled()
    {
        SpacetimeMirror.Mailbox?.JoinInsertListener(OnMailArrived);
        HandleMailState();
    }

    protected override void WhenDisabled() => SpacetimeMirror.Mailbox?.LeaveInsertListener(OnMailArrived);

    void OnMailArrived(StMail _) => HandleMailState();
}
