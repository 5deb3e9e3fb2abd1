using SpacetimeDB.Types;
using static Gloamreach.Game.Mirror.SpacetimeMirror;

namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>One line of the mailbox's listing, and the requests that can be made about its mail.</summary>
public sealed class MailSlot : Behaviour
{
    public Button button = null!;
    public Label senderName = null!, subjectTitle = null!, dateSent = null!;
    public Widget mailIcon = null!, hasAttachmentIcon = null!, readOverlay = null!, unreadDot = null!;
    public MailSelectionOverlay selectionOverlay = null!;

    ulong markedRead;

    public ulong ServerId { get; private set; }

    public StMail? Mail => SpacetimeMirror.Mailbox?.Find(ServerId);

    public bool hasClaimableAttachments => Mail is { Data.HasClaimableAttachments: true };

    public static string SentOn(Mail row) => row.ReceiptTime.ToDateTimeOffset().UtcDateTime.ToShortDateString();

    public void SetData(StMail mail)
    {
        var row = mail.Data;
        ServerId = mail.ServerId;
        (senderName.Text, subjectTitle.Text) = (row.SenderName, row.Subject);
        dateSent.Text = SentOn(row);
        (hasAttachmentIcon.Shown, mailIcon.Shown) = (row.HasClaimableAttachments, !row.HasClaimableAttachments);
        (readOverlay.Shown, unreadDot.Shown) = (row is { IsRead: true, HasClaimableAttachments: false }, !row.IsRead);
    }

    public string GetTitle() => subjectTitle.Text;

    public string GetDate() => dateSent.Text;

    public string GetBody() => Mail?.Data.Content ?? "";

    public bool IsRead() => Mail is { Data.IsRead: true };

    public bool IsCollected() => !hasClaimableAttachments;

    public MailAttachmentsDisplayGroup GetAttachments() => MailAttachmentsDisplayGroup.Of(ServerId);

    public void MarkRead()
    {
        if (Mail is not { Data.IsRead: false } || markedRead == ServerId)
            return;

        markedRead = ServerId;
        HandleMail(ServerId, MailBehaviour.Read);
    }

    /// <returns>Whether a request went out.</returns>
    public bool TryCollectAttachments()
    {
        if (IsCollected())
            return false;

        MarkRead();
        HandleMail(ServerId, MailBehaviour.ClaimAttached);
        return true;
    }

    /// <returns>Whether a request went out.</returns>
    public bool DeleteThisMail()
    {
        if (Mail is null || !IsCollected())
            return false;

        HandleMail(ServerId, MailBehaviour.Delete);
        return true;
    }
}
