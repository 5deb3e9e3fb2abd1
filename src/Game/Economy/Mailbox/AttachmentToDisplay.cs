namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>One attachment of a mail, by the server id of its row.</summary>
public readonly record struct AttachmentToDisplay(ulong attachmentId)
{
    StAttachment? Row => SpacetimeMirror.Attachments?.FindAttachment(attachmentId);

    /// <summary>An item or a champion, or none.</summary>
    public IServerItem? item => Row?.Item;

    /// <summary>An item's amount; a champion's row carries its quality there, so a champion counts as 0.</summary>
    public int quantity => Row is { Item: ItemBase } row ? row.Quantity : 0;
}

/// <summary>What one mail carries, in the order in which it was attached.</summary>
public readonly record struct MailAttachmentsDisplayGroup(List<AttachmentToDisplay> attachments)
{
    public int Count => attachments.Count;

    public static MailAttachmentsDisplayGroup Of(ulong mailId) => new(
        [.. SpacetimeMirror.Attachments.GetMailAttachments(mailId).Select(row => new AttachmentToDisplay(row.ServerId))]);
}
