using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>The mailbox: a listing, newest first, and a reading pane from which mail is collected and deleted.</summary>
public sealed class MailController : MirrorScreen
{
    public MailSlot lineTemplate = null!;
    public ScrollView listScroll = null!;
    public Widget mailListParent = null!, mailContentDisplay = null!, noNewMessage = null!, attachmentArea = null!;
    public Label textTitle = null!, textSender = null!, textDate = null!, textBody = null!;
    public List<ItemGridPortrait> textAttachments = [];
    public Button deleteMail = null!, deleteAllMail = null!, collectAttached = null!, collectAllAttached = null!;
    public Button previousMail = null!, nextMail = null!;
    public RequestBlocker UIBlocker = null!;

    /// <summary>The claim toasts' template, which the lines pop with their own texts.</summary>
    public Toaster.ToastMessage toastMessage = Toaster.Toast("").Origin(ToastOrigin.StartMiddleTop).Duration(2.5f).Pace(0.5f);

    /// <summary>Gives the lines the open mailbox's toast template.</summary>
    public static Func<Toaster.ToastMessage?>? onGetToastMessage;

    /// <summary>A line was pressed.</summary>
    public static Signal<MailSlot> onMailSlotSelected = new();

    /// <summary>A line's mail changed on the server.</summary>
    public static Signal<MailSlot> onMailUpdated = new();

    readonly RowList<MailSlot> mailList = new(stagger: 0.04f);

    // Lines are reused for other mail, so what must last is kept by the mail's id.
    readonly List<ulong> collecting = [], deleting = [];
    ulong selected;

    public bool IsSystemBusy => collecting.Count + deleting.Count > 0;

    IReadOnlyList<MailSlot> Lines => mailList.Rows;

    public MailSlot? FindMail(ulong serverId) => Lines.FirstOrDefault(line => line.ServerId == serverId);

    public void SelectMail(MailSlot line)
    {
        selected = line.ServerId;
        Invalidate();
    }

    public void BtnUpListener() => StepSelection(-1);

    public void BtnDownListener() => StepSelection(+1);

    protected override void WhenCreated()
    {
        collectAttached.Clicked += CollectAttachedListener;
        deleteMail.Clicked += DeleteMailListener;
        collectAllAttached.Clicked += CollectAllAttachedListener;
        deleteAllMail.Clicked += DeleteAllMailListener;
        previousMail.Clicked += BtnUpListener;
        nextMail.Clicked += BtnDownListener;
        UIBlocker.Failed += collecting.Clear;
        UIBlocker.Failed += deleting.Clear;
        onGetToastMessage = () => toastMessage;
        Listen(onMailSlotSelected, SelectMail);
        Listen(onMailUpdated, _ => Invalidate());
    }

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.Mailbox);
        Watch(SpacetimeMirror.Attachments);
        selected = 0;
        mailList.Trim(0);
    }

    protected override void Repaint()
    {
        PaintMailListing();
        SettleRequests();
        UpdateClaimAndDeleteAll();
        var open = FindMail(selected);
        (noNewMessage.Shown, mailContentDisplay.Shown) = (open is null, open is not null);
        if (open is not null)
            PaintReadingPane(open);
    }

    /// <summary>Orders the mail and lists the newest one as the page does, for the sign-in's fade to rehearse.</summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse()
    {
        if (Newest() is [var newest, ..])
            _ = (MailSlot.SentOn(newest.Data), MailAttachmentsDisplayGroup.Of(newest.ServerId));
    }

    static List<StMail> Newest() =>
        SpacetimeMirror.Mailbox.GetAllMail().OrderByDescending(mail => (mail.Data.ReceiptTime, mail.ServerId)).ToList();

    void PaintMailListing()
    {
        var all = Newest();
        if (!all.Exists(mail => mail.ServerId == selected))
            selected = all.MaxBy(mail => mail.ServerId)?.ServerId ?? 0;

        mailList.Show(all, lineTemplate, mailListParent, (line, mail) =>
        {
            line.SetData(mail);
            line.button.Clicked = line.DisplaySlot;
            if (mail.ServerId == selected)
                line.selectionOverlay.PlayIntro();
            else
                line.selectionOverlay.PlayOutro();
        });
        previousMail.Interactable = nextMail.Interactable = all.Count > 1;
    }

    void UpdateClaimAndDeleteAll()
    {
        collectAllAttached.Interactable = Lines.Any(line => line.hasClaimableAttachments);
        deleteAllMail.Interactable = Lines.Any(line => line.IsRead() && line.IsCollected());
    }

    void PaintReadingPane(MailSlot line)
    {
        (textTitle.Text, textSender.Text) = (line.GetTitle(), line.senderName.Text);
        (textDate.Text, textBody.Text) = (line.GetDate(), line.GetBody());
        collectAttached.Shown = line.hasClaimableAttachments;
        deleteMail.Shown = line.IsRead() && line.IsCollected();
        PaintAttachments(line);
        if (!IsSystemBusy)
            line.MarkRead();
    }

    void PaintAttachments(MailSlot line)
    {
        var attachments = line.GetAttachments().attachments.FindAll(attachment => attachment.item is not null);
        attachmentArea.Shown = attachments.Count > 0;
        foreach (var (index, cell) in textAttachments.Index())
        {
            cell.Node.Active = index < attachments.Count;
            if (cell.Node.Active)
                cell.SetupItem(attachments[index].item!, attachments[index].quantity, isClaimed: line.IsCollected());
        }
    }

    void StepSelection(int step)
    {
        if (Lines.Count == 0)
            return;

        var place = Lines.TakeWhile(line => line.ServerId != selected).Count();
        var next = Lines[(place + step + Lines.Count) % Lines.Count];
        SelectMail(next);
        listScroll.Reveal(next.button, glide: true);
    }

    void CollectAttachedListener() => Request(line => line.ServerId == selected && line.TryCollectAttachments(), collecting);

    void DeleteMailListener() => Request(line => line.ServerId == selected && line.DeleteThisMail(), deleting);

    void CollectAllAttachedListener() => Request(line => line.TryCollectAttachments(), collecting);

    void DeleteAllMailListener() => Request(line => line.DeleteThisMail(), deleting);

    /// <summary>Blocks the screen only if some line has sent a request.</summary>
    void Request(Func<MailSlot, bool> send, List<ulong> pending)
    {
        if (IsSystemBusy)
            return;

        pending.AddRange(Lines.Where(send).Select(line => line.ServerId));
        if (IsSystemBusy)
            UIBlocker.Block();
    }

    void SettleRequests()
    {
        collecting.RemoveAll(id => FindMail(id)?.IsCollected() != false);
        deleting.RemoveAll(id => FindMail(id) is null);
        if (!IsSystemBusy)
            UIBlocker.Release();
    }
}
