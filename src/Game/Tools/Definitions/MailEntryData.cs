/*
 * Joins a mail's text, attachments and sending period in serialized fields. The text and
 * attachments come from mailComposer through UpdateMail, the period from timeRange through
 * OnValidate, so edits belong in those sources. Signature reads only the serialized fields, and
 * both methods must have run for it to reflect the latest edits.
 */
using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Tools.Definitions;

/// <summary>A mail that the server can send to any player.</summary>
public sealed class MailEntryData : SpacetimeClientData
{
    const long NoEnd = -1;

    [SpacetimeSerialize] public string mailName = "";
    [SpacetimeSerialize] public string? senderName, subject, content;
    /// <summary>
    /// After UpdateMail these are the composer's own lists, not copies, so resetting the composer
    /// empties them here as well.
    /// </summary>
    [SpacetimeSerialize] public List<int> attachedItems = [], itemQuantity = [], attachedChampions = [], qualities = [];
    [SpacetimeSerialize] public long sendableBy, sendableUntil;
    public MailComposer mailComposer = new();
    public ComposerAttachment attachmentComposer = new();
    public TimeDateRange timeRange = new();

    public string? SenderName => senderName;
    public string? Subject => subject;
    public string? Content => content;
    public List<int> AttachedItems => attachedItems;
    public List<int> ItemQuantity => itemQuantity;
    public List<int> AttachedChampions => attachedChampions;
    public List<int> Qualities => qualities;
    public long SendableBy => sendableBy;
    public long SendableUntil => sendableUntil;

    /// <summary>
    /// Includes the period, so the name changes when OnValidate changes the dates.
    /// </summary>
    public override string GetName() => $"{mailName}{sendableBy} | {sendableUntil}";

    public string Signature() => UploadText.Of(
        Address, senderName, subject, content, attachedItems, itemQuantity, attachedChampions, qualities,
        sendableBy, sendableUntil);

    public void OnValidate()
    {
        attachmentComposer.UpdateAttachment();
        timeRange.Validate(out sendableBy, out sendableUntil);
        // An end of 0 is stored as -1, the mark for a mail without an end.
        if (sendableUntil == 0)
            sendableUntil = NoEnd;
    }

    public void AddAttachment()
    {
        mailComposer.AddAttachment(attachmentComposer);
        UpdateMail();
    }

    public void UpdateMail()
    {
        // Must run before the lists are taken, so that they include the latest attachments.
        mailComposer.OnValidate();
        (senderName, subject, content) = (mailComposer.senderName, mailComposer.subject, mailComposer.content);
        (attachedItems, itemQuantity) = (mailComposer.attachedItems, mailComposer.itemQuantity);
        (attachedChampions, qualities) = (mailComposer.attachedChampions, mailComposer.qualities);
        mailName = $"{subject} by {senderName}";
    }
}
