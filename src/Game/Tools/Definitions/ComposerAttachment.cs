/*
 * Holds the choice for one attachment until MailComposer.AddAttachment refreshes it, copies it
 * into the mail and resets it.
 */
using Gloamreach.Game.Economy.Pickers;

namespace Gloamreach.Game.Tools.Definitions;

/// <summary>Picks the next attachment of a mail.</summary>
public sealed class ComposerAttachment
{
    public enum AttachmentContexts { Item, Champion }

    public AttachmentContexts attachmentContext;
    public SearchChampion searchChamps = new();
    public SearchItems searchItems = new();
    public string AttachmentName = "";
    /// <summary>
    /// Read by MailComposer for champions only; the quantity below is read for items only.
    /// </summary>
    public ItemQuality toAttachQuality;
    public int toAttachQuantity;
    public int AttachmentTargetId;

    public AttachmentContexts AttachmentContext => attachmentContext;
    public ItemQuality Quality => toAttachQuality;
    public int Quantity => toAttachQuantity;

    public void UpdateAttachment()
    {
        // Refreshes only the picker for the current context, and its match replaces the name and
        // id.
        IRefresher picker = attachmentContext == AttachmentContexts.Item ? searchItems : searchChamps;
        picker.UpdateMatches(out AttachmentName, out AttachmentTargetId);
    }

    /// <summary>
    /// Leaves attachmentContext as it is, so the next attachment starts with the same kind.
    /// </summary>
    public void Reset()
    {
        (AttachmentName, AttachmentTargetId, toAttachQuality, toAttachQuantity) = ("", 0, ItemQuality.Common, 0);
        searchChamps.Reset();
        searchItems.Reset();
    }
}
