/*
 * Keeps a mail's attachments twice: as editable lines and as records, joined by the number that
 * starts each line. AddAttachment first drops the records whose lines are gone, then adds a new
 * pair. OnValidate sorts the records into separate address and value lists for items and
 * champions, and MailEntryData calls it before taking those lists.
 */
using static Gloamreach.Game.Tools.Definitions.ComposerAttachment;

namespace Gloamreach.Game.Tools.Definitions;

/// <summary>A mail being written. An author removes an attachment by deleting its line from <see cref="attachments"/>.</summary>
public sealed class MailComposer
{
    public string senderName = "", subject = "", content = "";
    public List<string> attachments = [];
    public List<MailAttachmentData> attachmentsList = [];
    /// <summary>
    /// Parallel lists: itemQuantity matches attachedItems by index, and qualities matches
    /// attachedChampions.
    /// </summary>
    public List<int> attachedItems = [], itemQuantity = [], attachedChampions = [], qualities = [];
    public int counterId;

    public string SenderName => senderName;
    public string Subject => subject;
    public string Content => content;
    public List<int> AttachedItems => attachedItems;
    public List<int> ItemQuantity => itemQuantity;
    public List<int> AttachedChampions => attachedChampions;
    public List<int> Qualities => qualities;

    public void AddAttachment(ComposerAttachment ac)
    {
        // Deleted lines must be dealt with before the new id is chosen, as that id depends on the
        // records that remain.
        var shown = attachments.Select(IdOf).ToHashSet();
        attachmentsList.RemoveAll(attachment => !shown.Contains(attachment.id));
        // One more than the highest id left: 1 and 3 give 4. With no records DefaultIfEmpty
        // supplies 0, so numbering starts at 1.
        counterId = attachmentsList.Select(attachment => attachment.id).DefaultIfEmpty().Max() + 1;

        ac.UpdateAttachment();
        var isItem = ac.attachmentContext == AttachmentContexts.Item;
        var variable = isItem ? ac.Quantity : (int)ac.Quality;
        attachmentsList.Add(new(counterId, ac.AttachmentName, ac.AttachmentTargetId, variable, ac.attachmentContext));
        attachments.Add($"{counterId} : {ac.AttachmentName} " + (isItem ? $"x {ac.Quantity}" : $"of {ac.Quality}"));
        counterId++;
        // Comes last because it clears the values copied above.
        ac.Reset();
    }

    public void Reset()
    {
        senderName = subject = content = "";
        counterId = 0;
        attachments.Clear();
        attachmentsList.Clear();
        // Gathering from the emptied records clears the four lists too.
        OnValidate();
    }

    public void OnValidate()
    {
        UpdateItems();
        UpdateChampions();
    }

    public void UpdateItems() => Gather(AttachmentContexts.Item, attachedItems, itemQuantity);

    public void UpdateChampions() => Gather(AttachmentContexts.Champion, attachedChampions, qualities);

    /// <summary>
    /// Reads the number before the first colon: "3 : Ruby x 5" gives 3. A line edited so that it
    /// has no such number gives null, which matches no record.
    /// </summary>
    static int? IdOf(string line) => line.Split(':') is [var head, _, ..] && int.TryParse(head, out var id) ? id : null;

    /// <summary>
    /// Refills the given lists in place, so whoever holds the same lists, as MailEntryData does
    /// after UpdateMail, sees the change.
    /// </summary>
    void Gather(AttachmentContexts context, List<int> addresses, List<int> variables)
    {
        addresses.Clear();
        variables.Clear();
        foreach (var attachment in attachmentsList.Where(attachment => attachment.context == context))
        {
            addresses.Add(attachment.targetAddress);
            variables.Add(attachment.variable);
        }
    }
}

/// <summary><c>variable</c> is an item's quantity or a champion's quality.</summary>
public sealed record MailAttachmentData(int id, string targetName, int targetAddress, int variable, AttachmentContexts context);
