/*
 * Shows one mail and sends the read, claim and delete requests for it. The line holds only the
 * mail's server id and looks the mail up in the mirror each time. SetData binds it to a mail and
 * listens for that mail's updates. A request turns the state to Updating; the row's next update
 * reaches MailStateListener, which announces claimed goods, repaints the icons, returns to Idle
 * and tells MailController.
 */
using SpacetimeDB.Types;
using static Gloamreach.Game.Mirror.SpacetimeMirror;

namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>One line of the mailbox's listing, and the requests that can be made about its mail.</summary>
public sealed class MailSlot : Behaviour
{
    public enum State { Idle, Updating }

    /// <summary>Raised around every change of a line's state.</summary>
    public static Signal<MailSlot> onBeforeMailSlotStateChange = new(), onAfterMailSlotStateChange = new();

    public Button button = null!;
    public Label senderName = null!, subjectTitle = null!, dateSent = null!;
    public Widget mailIcon = null!, hasAttachmentIcon = null!, readOverlay = null!, unreadDot = null!;
    public MailSelectionOverlay selectionOverlay = null!;

    /// <summary>
    /// The mail for which a read was last requested. It stops repaints from sending another before
    /// the row changes, and being an id it does not hold back the next mail that the line shows.
    /// </summary>
    ulong markedRead;

    public ulong ServerId { get; private set; }

    /// <summary>Updating from a request of this line until its mail's row next changes.</summary>
    public State MailState { get; private set; }

    public bool deleteScheduled { get; set; }

    /// <summary>
    /// Null once the mail has left the mirror, so callers have to allow for that.
    /// </summary>
    public StMail? Mail => SpacetimeMirror.Mailbox?.Find(ServerId);

    public bool hasClaimableAttachments => Mail is { Data.HasClaimableAttachments: true };

    public static string SentOn(Mail row) => row.ReceiptTime.ToDateTimeOffset().UtcDateTime.ToShortDateString();

    public void SetData(StMail mail)
    {
        // The old mail is left before ServerId changes below, since Mail is looked up by it.
        // Repainting the same mail skips this and so does not subscribe twice.
        if (ServerId != mail.ServerId)
        {
            Mail?.LeaveUpdateListener(MailStateListener);
            mail.JoinUpdateListener(MailStateListener);
        }

        var row = mail.Data;
        (deleteScheduled, ServerId) = (row.IsDeleted, mail.ServerId);
        (senderName.Text, subjectTitle.Text) = (row.SenderName, row.Subject);
        dateSent.Text = SentOn(row);
        PaintIcons(row);
        Node.Active = true;
    }

    public void Clear()
    {
        // Must come before the id is set to 0, or the mail to leave could no longer be found.
        Mail?.LeaveUpdateListener(MailStateListener);
        (ServerId, deleteScheduled) = (0, false);
        senderName.Text = subjectTitle.Text = dateSent.Text = "";
        Node.Active = false;
    }

    public void DisplaySlot() => MailController.onMailSlotSelected.Invoke(this);

    public void ChangeState(State change)
    {
        // Setting the same state again raises neither signal.
        if (change == MailState)
            return;

        onBeforeMailSlotStateChange.Invoke(this);
        MailState = change;
        onAfterMailSlotStateChange.Invoke(this);
    }

    public void MailStateListener(StMail mail)
    {
        // Ignores updates of a mail that the line no longer shows.
        if (mail.ServerId != ServerId)
            return;

        // Whoever collected it, the line that showed it claimable says what came.
        if (MailController.onGetToastMessage?.Invoke() is { } toast && hasAttachmentIcon.Node.ActiveInTree
            && !mail.Data.HasClaimableAttachments)
        {
            foreach (var (item, quantity) in GetAttachments().attachments.Where(attachment => attachment.item is not null)
                         .Select(attachment => (attachment.item!, attachment.quantity)))
            {
                // A champion counts as 0 and is named without an amount.
                var amount = quantity >= 1 ? $" x {NumberAbbreviator.Abbreviate(quantity, 0)}" : "";
                toast.SetMessage($"Claimed: {Goods.NameOf(item)}{amount}").Icon(item.Sprite()).Pop();
            }
        }

        // Comes after the toast, which relies on the attachment icon still showing the state
        // before this update; painted earlier, the icon would be hidden and the claim go
        // unannounced.
        PaintIcons(mail.Data);
        // Idle is set before the controller is told. ClaimAll also waits for it before sending a
        // line's claim.
        ChangeState(State.Idle);
        MailController.onMailUpdated.Invoke(this);
    }

    protected override void WhenDestroyed() => Mail?.LeaveUpdateListener(MailStateListener);

    /// <summary>
    /// A read mail with something left to claim gets neither the overlay nor the dot, only the
    /// attachment icon.
    /// </summary>
    void PaintIcons(Mail row)
    {
        (hasAttachmentIcon.Shown, mailIcon.Shown) = (row.HasClaimableAttachments, !row.HasClaimableAttachments);
        (readOverlay.Shown, unreadDot.Shown) = (row is { IsRead: true, HasClaimableAttachments: false }, !row.IsRead);
    }

    public string GetTitle() => subjectTitle.Text;

    public string GetDate() => dateSent.Text;

    public string GetBody() => Mail?.Data.Content ?? "";

    public bool IsRead() => Mail is { Data.IsRead: true };

    /// <summary>Judged by the mail's first attachment, as the server marks them claimed together.</summary>
    public bool IsCollected() =>
        Mail is not { } mail || !mail.TryGetAttachments(out var attachments) || attachments[0].Data.IsClaimed;

    public MailAttachmentsDisplayGroup GetAttachments() => MailAttachmentsDisplayGroup.Of(ServerId);

    public void MarkRead()
    {
        if (Mail is not { Data.IsRead: false } || markedRead == ServerId)
            return;

        markedRead = ServerId;
        ChangeState(State.Updating);
        HandleMail(ServerId, MailBehaviour.Read);
    }

    /// <returns>Whether a request went out.</returns>
    public bool TryCollectAttachments()
    {
        // A missing mail or one without attachments also counts as collected, so no claim is sent
        // for it.
        if (IsCollected())
            return false;

        ChangeState(State.Updating);
        // An unread mail sends its read first, then the claim. The state is already Updating, so
        // MarkRead raises no second change.
        MarkRead();
        HandleMail(ServerId, MailBehaviour.ClaimAttached);
        return true;
    }

    /// <returns>Whether a request went out.</returns>
    public bool DeleteThisMail()
    {
        // The null check is needed because IsCollected is true for a missing mail. Unclaimed
        // attachments prevent deletion, while being unread does not.
        if (Mail is null || !IsCollected())
            return false;

        ChangeState(State.Updating);
        HandleMail(ServerId, MailBehaviour.Delete);
        deleteScheduled = true;
        return true;
    }
}
