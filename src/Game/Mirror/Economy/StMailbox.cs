using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The player's mail. A mail that is marked deleted stays held, but is neither listed nor counted.</summary>
public sealed class StMailbox : TableMirror<Mail, StMail>
{
    public Signal<StMail> OnMailUpdated = new();

    public IReadOnlyDictionary<ulong, StMail> MailById => ById;

    public bool TryGetMail(ulong serverId, [NotNullWhen(true)] out StMail? mail) => TryGet(serverId, out mail);

    public List<StMail> GetAllMail() => [.. Held.Where(mail => !mail.Data.IsDeleted)];

    public bool HasUnread() => Held.Any(mail => mail.Data is { IsRead: false, IsDeleted: false });

    /// <summary>Drops the mail from the mirror, whatever the server holds.</summary>
    public void RemoveMail(ulong serverId) => Remove(serverId);

    protected override bool Accepts(Mail row) => !row.IsDeleted && row.Owner == SpacetimeService.LocalIdentity;

    protected override void HandleUpdate(StMail mail)
    {
        base.HandleUpdate(mail);
        OnMailUpdated.Invoke(mail);
    }
}

/// <summary>One mail.</summary>
public sealed class StMail : RowWrapper<Mail, StMail>
{
    public bool TryGetAttachments(out List<StAttachment> attachments) =>
        (attachments = SpacetimeMirror.Attachments.GetMailAttachments(ServerId)).Count > 0;
}
