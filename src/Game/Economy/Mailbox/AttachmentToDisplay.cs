namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>An amount of an item, or a champion, whose quantity is 0.</summary>
public readonly record struct AttachmentToDisplay(IServerItem item, int quantity);

/// <summary>What one mail carries, in the order in which it was attached.</summary>
public readonly record struct MailAttachmentsDisplayGroup(List<AttachmentToDisplay> attachments)
{
    public int Count => attachments.Count;

    public static MailAttachmentsDisplayGroup Of(ulong mailId) => new(
    [
        .. from attachment in SpacetimeMirror.Attachments.GetMailAttachments(mailId)
           where attachment.Item is not null
           orderby attachment.ServerId
           // A champion's row carries its quality where an item's has an amount.
           select new AttachmentToDisplay(attachment.Item!, attachment.Item is ItemBase ? attachment.Quantity : 0),
    ]);
}
