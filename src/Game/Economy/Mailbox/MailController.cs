/*
 * Lists the mirrored mail, shows the selected one and sends requests to read, claim and delete
 * through the lines. A claim or delete puts the mail's id in pendingOps and blocks the screen.
 * Server changes come back through ConfirmChange or a line's onMailUpdated to OnServerConfirm,
 * which waits until every pending id is confirmed. It then clears both sets, repaints and starts a
 * routine that releases the blocker once nothing is busy. Repaint is where the selection is
 * settled and an opened mail is marked read.
 */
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

    // Lines are reused for other mail, so what awaits the server is kept by the mail's id.
    readonly HashSet<ulong> pendingOps = [], confirmedOps = [];
    Routine? blockerRoutine, claimAllRoutine;
    /// <summary>
    /// The server id of the open mail, not its line, since a line can be given other mail at any
    /// repaint.
    /// </summary>
    ulong selected;

    /// <summary>
    /// While true, Request refuses new work and PaintReadingPane marks nothing as read.
    /// </summary>
    public bool IsSystemBusy => pendingOps.Count > 0 || ClaimingAll;

    bool ClaimingAll => claimAllRoutine is { IsRunning: true };

    IReadOnlyList<MailSlot> Lines => mailList.Rows;

    /// <summary>
    /// Null when no line shows that mail, for instance after it was deleted.
    /// </summary>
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
        // When the blocker fails, both sets are emptied; ids left pending would keep IsSystemBusy
        // true and have every later Request refused.
        UIBlocker.Failed += pendingOps.Clear;
        UIBlocker.Failed += confirmedOps.Clear;
        onGetToastMessage = () => toastMessage;
        Listen(onMailSlotSelected, SelectMail);
        Listen(onMailUpdated, UpdateMail);
    }

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.Mailbox);
        Watch(SpacetimeMirror.Attachments);
        SpacetimeMirror.Mailbox.OnMailUpdated += ConfirmChange;
        SpacetimeMirror.Mailbox.JoinDeleteListener(ConfirmChange);
        // Forgets the last visit's selection, so that PaintMailListing picks one anew.
        selected = 0;
        mailList.Trim(0);
    }

    /// <summary>
    /// Undoes the two subscriptions of WhenOpened, which would otherwise add up with each opening.
    /// The mirror's mailbox may be null by now, hence the check.
    /// </summary>
    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (SpacetimeMirror.Mailbox is not { } mailbox)
            return;
        mailbox.OnMailUpdated -= ConfirmChange;
        mailbox.LeaveDeleteListener(ConfirmChange);
    }

    public void SetPending(ulong id)
    {
        pendingOps.Add(id);
        // An id confirmed earlier in the same batch must wait for an answer again when a new
        // request goes out for it.
        confirmedOps.Remove(id);
    }

    /// <summary>Once every pending mail has been answered, the listing is painted again and the screen let go.</summary>
    public void OnServerConfirm(ulong id)
    {
        // One change can arrive twice, through the line and through the mailbox. The repeat does
        // no harm: it is either already in the set or, after clearing, no longer pending.
        if (!pendingOps.Contains(id))
            return;

        confirmedOps.Add(id);
        Log.Info($"Server confirmed operation for mail id {id}. Pending: {pendingOps.Count}, Confirmed: {confirmedOps.Count}");
        // With 7 and 9 pending, the answer for 7 returns here; only the one for 9 goes on.
        if (!confirmedOps.IsSupersetOf(pendingOps))
            return;

        Log.Info("All pending operations confirmed by server. Mail listing refreshed.");
        pendingOps.Clear();
        confirmedOps.Clear();
        Invalidate();
        EvaluateUIBlockerState();
    }

    public void EvaluateUIBlockerState()
    {
        // Stops the former wait first, so that a single routine is left to release the blocker.
        blockerRoutine?.Stop();
        blockerRoutine = StartRoutine(ReleaseBlockerWhenIdle());
    }

    protected override void Repaint()
    {
        // The listing comes first because it settles the selection and fills the lines that the
        // steps below search.
        PaintMailListing();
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

    /// <summary>
    /// Mail received at the same time is ordered by server id, the higher first, so the order does
    /// not shift between paints.
    /// </summary>
    static List<StMail> Newest() =>
        SpacetimeMirror.Mailbox.GetAllMail().OrderByDescending(mail => (mail.Data.ReceiptTime, mail.ServerId)).ToList();

    void PaintMailListing()
    {
        var all = Newest();
        // If the selected mail is gone or none was chosen, the highest server id is taken. That
        // need not be the top line, which is decided by receipt time. An empty mailbox gives 0.
        if (!all.Exists(mail => mail.ServerId == selected))
            selected = all.MaxBy(mail => mail.ServerId)?.ServerId ?? 0;

        mailList.Show(all, lineTemplate, mailListParent, (line, mail) =>
        {
            line.SetData(mail);
            // Assigned rather than added, as this runs at every paint and a reused line would
            // otherwise gather handlers.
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
        // Showing a mail is what marks it read. This waits while requests are out; MarkRead itself
        // keeps repaints from asking twice.
        if (!IsSystemBusy)
            line.MarkRead();
    }

    void PaintAttachments(MailSlot line)
    {
        // Attachments whose item cannot be found are left out before cells are filled, so they
        // leave no gap. Any beyond the number of cells are not shown.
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
        // Adding the count keeps the remainder from going negative: of four lines, stepping back
        // from index 0 gives (0 - 1 + 4) % 4 = 3, the last.
        var next = Lines[(place + step + Lines.Count) % Lines.Count];
        SelectMail(next);
        listScroll.Reveal(next.button, glide: true);
    }

    void UpdateMail(MailSlot line)
    {
        // Repaints for any change to a listed mail, even one that was not pending, such as a read.
        Invalidate();
        OnServerConfirm(line.ServerId);
    }

    void ConfirmChange(StMail mail) => OnServerConfirm(mail.ServerId);

    IEnumerator<Wait> ReleaseBlockerWhenIdle()
    {
        // Empty sets are not enough: a claim-all routine that is still running also holds the
        // blocker.
        while (IsSystemBusy)
        {
            Log.Info($"{pendingOps.Count} pending operations, waiting for server confirmation...");
            Log.Info(ClaimingAll ? "Claim All routine is active." : "No active Claim All routine.");
            yield return Wait.Seconds(0.25f);
        }

        Log.Warning("System is no longer busy. UI unblocked.");
        UIBlocker.Release();
    }

    /// <summary>
    /// The id is tested first, so TryCollectAttachments, which sends the request, runs for the open
    /// mail alone.
    /// </summary>
    void CollectAttachedListener() => Request(line => line.ServerId == selected && line.TryCollectAttachments());

    void DeleteMailListener() => Request(line => line.ServerId == selected && line.DeleteThisMail());

    void CollectAllAttachedListener()
    {
        if (!ClaimingAll && Lines.Count > 0)
            claimAllRoutine = StartRoutine(ClaimAll());
    }

    /// <summary>Each mail's own read, if one is in flight, is answered before its claim goes out.</summary>
    IEnumerator<Wait> ClaimAll()
    {
        yield return Wait.Frame;
        // Ids are carried across the waits because lines may change their mail meanwhile. Each is
        // looked up again, and a mail that has gone is neither waited for nor claimed.
        var ids = Lines.Where(line => !line.IsCollected()).Select(line => line.ServerId).ToList();
        if (ids.Count == 0)
            yield break;

        ids.ForEach(SetPending);
        UIBlocker.Block();
        foreach (var id in ids)
            yield return Wait.Until(() => FindMail(id) is not { MailState: MailSlot.State.Updating });
        foreach (var id in ids)
            FindMail(id)?.TryCollectAttachments();
    }

    void DeleteAllMailListener() => Request(line => line.DeleteThisMail());

    /// <summary>Blocks the screen only if some line has sent a request, as no answer comes for one never sent.</summary>
    void Request(Func<MailSlot, bool> send)
    {
        if (IsSystemBusy)
            return;

        // The filter itself does the sending: each line's request goes out as it is enumerated,
        // and only lines that return true become pending.
        foreach (var line in Lines.Where(send))
            SetPending(line.ServerId);
        if (IsSystemBusy)
            UIBlocker.Block();
    }
}
