using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>The mailbox: a listing, newest first, and a reading pane from which mail is collected and deleted.</summary>
public sealed class MailController : MirrorScreen
{
    public MailSlot lineTemplate = null!;
    public Widget mailListParent = null!, mailContentDisplay = null!, noNewMessage = null!, attachmentArea = null!;
    public Label textTitle = null!, textSender = null!, textDate = null!, textBody = null!;
    public List<ItemGridPortrait> textAttachments = [];
    public Button deleteMail = null!, deleteAllMail = null!, collectAttached = null!, collectAllAttached = null!;
    public RequestBlocker UIBlocker = null!;
    public SoundClip? sfx_claim;

    readonly RowList<MailSlot> mailList = new(stagger: 0.04f);
    readonly List<StMail> collecting = [], deleting = [];
    readonly HashSet<ulong> markedRead = [];
    List<StMail> listed = [];
    StMail? selected;

    protected override void WhenCreated()
    {
        collectAttached.Clicked += () => Collect(listed.FindAll(mail => mail == selected));
        deleteMail.Clicked += () => Delete(listed.FindAll(mail => mail == selected));
        collectAllAttached.Clicked += () => Collect(listed);
        deleteAllMail.Clicked += () => Delete(listed);
        UIBlocker.Failed += collecting.Clear;
        UIBlocker.Failed += deleting.Clear;
    }

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.Mailbox);
        Watch(SpacetimeMirror.Attachments);
        selected = null;
        markedRead.Clear();
        mailList.Trim(0);
    }

    protected override void Repaint()
    {
        SettleRequests();
        listed = [.. SpacetimeMirror.Mailbox.GetAllMail().OrderByDescending(mail => (mail.Data.ReceiptTime, mail.ServerId))];
        if (!listed.Contains(selected!))
            selected = listed.MaxBy(mail => mail.ServerId);

        mailList.Show(
            listed, lineTemplate, mailListParent, (line, mail) => line.SetData(mail, mail == selected, () => SelectMail(mail)));
        (noNewMessage.Shown, mailContentDisplay.Shown) = (selected is null, selected is not null);
        collectAllAttached.Interactable = listed.Exists(HasAttachments);
        deleteAllMail.Interactable = listed.Exists(mail => mail.Data.IsRead && !HasAttachments(mail));
        if (selected is not null)
            PaintReadingPane(selected);
    }

    static bool HasAttachments(StMail mail) => mail.Data is { HasClaimableAttachments: true };

    /// <summary>A champion's row carries its quality where an item's has an amount.</summary>
    static List<(IServerItem Item, int Quantity)> AttachmentsOf(StMail mail) =>
    [
        .. SpacetimeMirror.Attachments.GetMailAttachments(mail.ServerId)
            .Where(attachment => attachment.Item is not null)
            .OrderBy(attachment => attachment.ServerId)
            .Select(attachment => (attachment.Item!, attachment.Item is ItemBase ? attachment.Quantity : 0)),
    ];

    void SelectMail(StMail mail)
    {
        selected = mail;
        Invalidate();
    }

    void PaintReadingPane(StMail mail)
    {
        var row = mail.Data;
        (textTitle.Text, textSender.Text, textDate.Text, textBody.Text) =
            (row.Subject, row.SenderName, MailSlot.DateOf(row), row.Content);
        collectAttached.Shown = row.HasClaimableAttachments;
        deleteMail.Shown = row is { IsRead: true, HasClaimableAttachments: false };

        var attachments = AttachmentsOf(mail);
        attachmentArea.Shown = attachments.Count > 0;
        foreach (var (index, cell) in textAttachments.Index())
        {
            cell.Node.Active = index < attachments.Count;
            if (cell.Node.Active)
                cell.SetupItem(attachments[index].Item, attachments[index].Quantity, isClaimed: !row.HasClaimableAttachments);
        }

        if (!UIBlocker.Shown)
            MarkRead(mail);
    }

    void MarkRead(StMail mail)
    {
        if (!mail.Data.IsRead && markedRead.Add(mail.ServerId))
            SpacetimeMirror.HandleMail(mail.ServerId, SpacetimeMirror.MailBehaviour.Read);
    }

    void Collect(List<StMail> mails)
    {
        var waiting = mails.FindAll(HasAttachments);
        waiting.ForEach(MarkRead);
        Request(waiting, SpacetimeMirror.MailBehaviour.ClaimAttached, collecting);
    }

    void Delete(List<StMail> mails) =>
        Request(mails.FindAll(mail => mail.IsLive && !HasAttachments(mail)), SpacetimeMirror.MailBehaviour.Delete, deleting);

    void Request(List<StMail> mails, SpacetimeMirror.MailBehaviour behaviour, List<StMail> pending)
    {
        if (mails.Count == 0 || UIBlocker.Shown)
            return;

        UIBlocker.Block();
        pending.AddRange(mails);
        mails.ForEach(mail => SpacetimeMirror.HandleMail(mail.ServerId, behaviour));
    }

    void SettleRequests()
    {
        var collected = collecting.FindAll(mail => !HasAttachments(mail));
        if (collected.Count > 0)
            Sounds.Play(sfx_claim);
        foreach (var (item, quantity) in collected.SelectMany(AttachmentsOf))
            Goods.Announce($"Claimed: {Goods.NameOf(item)}{(quantity > 0 ? $" x {NumberAbbreviator.Abbreviate(quantity)}" : "")}",
                item.Sprite());

        collecting.RemoveAll(collected.Contains);
        deleting.RemoveAll(mail => mail.Data is not { IsDeleted: false });
        if (collecting.Count + deleting.Count == 0)
            UIBlocker.Release();
    }
}
