/*
 * Mirrors what is attached to mail and finds the attachments of one mail by filtering on its id. A
 * wrapper turns its row's context and Address into the item or champion they name.
 */
using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>Everything that is attached to mail.</summary>
public sealed class StAttachments : TableMirror<Attachment, StAttachment>
{
    public IReadOnlyCollection<StAttachment> Attachments => Held;

    public StAttachment? FindAttachment(ulong serverId) => Find(serverId);

    public bool TryGetAttachment(ulong serverId, [NotNullWhen(true)] out StAttachment? attachment) =>
        TryGet(serverId, out attachment);

    public List<StAttachment> GetMailAttachments(ulong mailId) => [.. Held.Where(attachment => attachment.Data.MailId == mailId)];
}

/// <summary>An amount of one item or champion in a mail.</summary>
public sealed class StAttachment : RowWrapper<Attachment, StAttachment>
{
    /// <summary>
    /// The context decides which collection the Address is looked up in. A null result is not kept,
    /// so the next read tries again.
    /// </summary>
    public IServerItem? Item => field ??= (AttachmentContext)Data.Context switch
    {
        AttachmentContext.Item => SpacetimeCollection.Get<ItemBase>(Data.Address),
        AttachmentContext.Champion => SpacetimeCollection.Get<PlayerCharacterData>(Data.Address),
        _ => null,
    };

    /// <summary>The amount as it arrived.</summary>
    public int Quantity { get; private set; }

    /// <summary>
    /// Copied at binding only, so later updates to the row leave it unchanged.
    /// </summary>
    protected override void WhenBound(Attachment row) => Quantity = row.Variable;
}
