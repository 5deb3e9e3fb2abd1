using Gloamreach.Engine.UI;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>One line of the mailbox's listing.</summary>
public sealed class MailSlot : Behaviour
{
    public Button button = null!;
    public Label senderName = null!, subjectTitle = null!, dateSent = null!;
    public Widget mailIcon = null!, hasAttachmentIcon = null!, readOverlay = null!, unreadDot = null!, selectionOverlay = null!;

    public ulong ServerId { get; private set; }

    public static string DateOf(Mail mail) => mail.ReceiptTime.ToDateTimeOffset().UtcDateTime.ToShortDateString();

    public void SetData(StMail mail, bool isSelected, Action select)
    {
        var row = mail.Data;
        ServerId = mail.ServerId;
        (senderName.Text, subjectTitle.Text, dateSent.Text) = (row.SenderName, row.Subject, DateOf(row));
        (hasAttachmentIcon.Shown, mailIcon.Shown) = (row.HasClaimableAttachments, !row.HasClaimableAttachments);
        (readOverlay.Shown, unreadDot.Shown) = (row is { IsRead: true, HasClaimableAttachments: false }, !row.IsRead);
        selectionOverlay.Shown = isSelected;
        button.Clicked = select;
    }
}
