/*
 * Shows one battle pass at a time and guards its buttons with a shared flag, isDirty. Opening the
 * screen lets InitManager pick the first visible pass; PaintBattlePass then copies a
 * BattlePassController for it and slides the previous one out. A claim, voucher, tier upgrade or
 * page turn sets isDirty, and the listeners for a changed day, a changed tier, a finished slide or
 * a server message clear it. Repaint replaces a withdrawn pass and refreshes the rest, while
 * CountDown keeps the remaining time moving.
 */
using System.Diagnostics.CodeAnalysis;
using VellocLib;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.BattlePass;

/// <summary>The battle pass screen: one pass at a time, with its claims, vouchers and countdown.</summary>
public sealed class BattlePassManager : MirrorScreen
{
    const int TopTierToUpgrade = 3;
    const float TickSeconds = 2;

    public BattlePassController passTemplate = null!;
    public Widget bpHolder = null!;
    public Button claimBtn = null!, leftBtn = null!, rightBtn = null!, tierUnlockBtn = null!, rankUnlockBtn = null!;
    public Label tierPointsTx = null!, unlockPointsTx = null!, selectedPassNameTx = null!, nextTimePassUpdateTx = null!;

    /// <summary>Where an incoming pass starts, where the shown one rests, and the side opposite the start.</summary>
    public Vector3 battlePassStartPos, battlePassActivePos, battlePassInactivePos;

    BattlePassController? currentPassController;
    /// <summary>
    /// For both ids 0 means none: no pass chosen yet, or no claim awaiting its answer.
    /// </summary>
    ulong currentPass, dirtyClaim;
    long passEndTime;

    // A request or a pass move is under way: the claim, tier and paging buttons wait for it.
    bool isDirty;

    // A voucher opens a day and changes no tier, so the day's change is its answer.
    bool voucherPending;

    public static List<StBattlePass> OrderedPasses =>
        Utils.SortByStartDate(SpacetimeMirror.BattlePasses.Passes.Values.Where(pass => pass.Data.IsVisible));

    /// <summary>
    /// Null also when the pass still exists but is hidden, which is how InitManager and Repaint
    /// notice a withdrawal.
    /// </summary>
    public StBattlePass? CurrentPass =>
        SpacetimeMirror.BattlePasses?.Find(currentPass) is { Data.IsVisible: true } pass ? pass : null;

    /// <summary>
    /// The first matching case wins, so only the two largest units show: 1 day, 2 hours and 5
    /// minutes gives "1D 2H". Exactly zero gives "0M 0S", not "Expired".
    /// </summary>
    public static string FormatRemaining(TimeSpan left) => left switch
    {
        { Ticks: < 0 } => "Expired",
        { Days: > 0 } => $"{left.Days}D {left.Hours}H",
        { Hours: > 0 } => $"{left.Hours}H {left.Minutes}M",
        _ => $"{left.Minutes}M {left.Seconds}S",
    };

    /// <summary>Finds the first day of the shown pass that can be claimed.</summary>
    public bool PassHasClaimable([NotNullWhen(true)] out StBattlePassClaim? first) =>
        (first = CurrentPass?.Claims.Where(IsClaimable).MinBy(day => day.Blueprint?.Index)) is not null;

    /// <summary>
    /// A day without data compares as null and so is not claimable.
    /// </summary>
    static bool IsClaimable(StBattlePassClaim day) => day.Data?.ClaimState == (int)BattlePassSlot.BattlePassSlotState.Unlocked;

    protected override void WhenCreated()
    {
        claimBtn.Clicked += ClaimDays;
        tierUnlockBtn.Clicked += UseUnlockTierVoucher;
        rankUnlockBtn.Clicked += UseUnlockRankVoucher;
        leftBtn.Clicked += MoveLeft;
        rightBtn.Clicked += MoveRight;
        Listen(BattlePassSlot.OnAfterStateChanged, DayClaimedListener);
        Listen(BattlePassController.OnTierChanged, TierChangedListener);
        Listen(BattlePassController.OnMoveFinished, MoveBPFinishedListener);
    }

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.BattlePasses);
        Watch(SpacetimeMirror.BattlePassClaims);
        Watch(SpacetimeMirror.Inventory);
        SpacetimeMirror.Message.JoinInsertListener(RefusalListener);
        InitManager();
        StartRoutine(CountDown());
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        SpacetimeMirror.Message?.LeaveInsertListener(RefusalListener);
    }

    public void InitManager()
    {
        // Keeps the chosen pass while it is visible, so reopening or repainting does not jump back
        // to the first one.
        if (CurrentPass is not null || OrderedPasses is not [var first, ..])
            return;

        currentPass = first.ServerId;
        PaintBattlePass(Direction.Neutral);
        PaintOverlay();
        // Without a blueprint the end is the Unix epoch, which the countdown shows as "Expired".
        passEndTime = first.Blueprint?.UnixEndDate ?? 0;
        ToggleClaim();
    }

    protected override void Repaint()
    {
        // A withdrawn pass gives way to the first that is left.
        if (CurrentPass is null && currentPassController is { } gone)
        {
            // The controller destroys itself when its own listener sees the pass hidden, so it may
            // be gone by now.
            if (!gone.IsDestroyed)
                gone.Node.Destroy();
            (currentPass, currentPassController) = (0, null);
        }

        // Picks a new pass only if the step above cleared the old one or none was chosen before.
        InitManager();
        if (CurrentPass is { } pass)
            currentPassController?.PopulateGrid(pass);
        PaintOverlay();
        ToggleClaim();
        TickPassEndTime();
    }

    public void PaintBattlePass(Direction direction)
    {
        if (CurrentPass is not { } pass)
            return;

        var shown = passTemplate.CopyInto(bpHolder);
        shown.Node.MoveToFirst();
        shown.Node.Active = true;
        var start = direction switch
        {
            Direction.Right => battlePassStartPos,
            Direction.Left => battlePassInactivePos,
            _ => battlePassActivePos,
        };
        // This must precede ShowThisPass, because it binds the pass and fills the days before the
        // strip starts to move.
        shown.SetBattlePass(pass, battlePassActivePos);
        shown.ShowThisPass(start);
        // The old strip leaves on the side opposite the new one's entry: for Left, the new one
        // starts at battlePassInactivePos and the old one ends at battlePassStartPos. Its finished
        // slide raises OnMoveFinished, which frees the buttons.
        currentPassController?.DestroyThisPass(direction switch
        {
            Direction.Right => battlePassInactivePos,
            Direction.Left => battlePassStartPos,
            _ => battlePassActivePos,
        });
        currentPassController = shown;
    }

    public void PaintOverlay()
    {
        unlockPointsTx.Text = $"{Goods.Owned(CurrencyManager.BPVOUCHER)}";
        tierPointsTx.Text = $"{Goods.Owned(CurrencyManager.BPTIER)}";
        if (currentPassController?.BattlePass is { } pass)
            selectedPassNameTx.Text = pass.Blueprint?.BattlePassName ?? "";
    }

    public void ToggleClaim()
    {
        // While a request or move is under way the button keeps its last state.
        if (!isDirty)
            claimBtn.Shown = SpacetimeQuery.All<BattlepassClaim>()
                .Any(day => day.IsVisible && day.ClaimState == (int)BattlePassSlot.BattlePassSlotState.Unlocked);
    }

    public void ClaimDays()
    {
        if (isDirty || !PassHasClaimable(out var day) || Goods.Owned(CurrencyManager.BPVOUCHER) < 1)
            return;

        // The day's id is remembered so that DayClaimedListener can tell this claim's answer from
        // other days' changes.
        SpacetimeMirror.ClaimDay(day.ServerId);
        (isDirty, dirtyClaim) = (true, day.ServerId);
    }

    public void UseUnlockTierVoucher()
    {
        // The limit is inclusive: a pass at tier 3 can still be raised, one at tier 4 cannot. The
        // pattern also rejects a missing or hidden pass.
        if (isDirty || CurrentPass is not { Data.CurrentTier: <= TopTierToUpgrade } pass)
            return;

        SpacetimeMirror.UpgradeTier(pass.ServerId);
        isDirty = true;
    }

    public void UseUnlockRankVoucher()
    {
        SpacetimeMirror.UseVoucher(currentPass);
        (isDirty, voucherPending) = (true, true);
    }

    /// <summary>Later passes come in from the left.</summary>
    public void MoveLeft() => Page(+1, Direction.Left);

    public void MoveRight() => Page(-1, Direction.Right);

    void Page(int step, Direction direction)
    {
        if (isDirty || currentPass == 0)
            return;

        var passes = OrderedPasses;
        var at = passes.FindIndex(pass => pass.ServerId == currentPass);
        // Past either end of the list there is no next pass, and nothing changes.
        if (at < 0 || passes.ElementAtOrDefault(at + step) is not { } next)
            return;

        // The id changes before painting, since PaintBattlePass finds its pass through
        // CurrentPass.
        currentPass = next.ServerId;
        PaintBattlePass(direction);
        PaintOverlay();
        isDirty = true;
    }

    void TierChangedListener(int old, int @new, BattlePassController _)
    {
        if (old == @new)
            return;

        (isDirty, voucherPending) = (false, false);
        PaintOverlay();
    }

    void DayClaimedListener(BattlePassSlot slot)
    {
        // Accepts the claimed day or, with a voucher pending and no claim outstanding, whichever
        // day changes. Other slots' changes, such as those from filling a grid, must not free the
        // buttons early.
        if (slot.id != dirtyClaim && !(voucherPending && dirtyClaim == 0))
            return;

        (dirtyClaim, isDirty, voucherPending) = (0, false, false);
        PaintOverlay();
        // Works only after isDirty is cleared above, as ToggleClaim does nothing while it is set.
        ToggleClaim();
    }

    void MoveBPFinishedListener() => isDirty = false;

    // A refusal changes no row, so nothing else would ever free the buttons.
    void RefusalListener(StMessage message)
    {
        if (message.Type == MessageType.Server)
            (dirtyClaim, isDirty, voucherPending) = (0, false, false);
    }

    IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            TickPassEndTime();
        }
    }

    /// <summary>Counts to the end of the pass that was shown first.</summary>
    public void TickPassEndTime() =>
        nextTimePassUpdateTx.Text = FormatRemaining(DateTime.UnixEpoch.AddSeconds(passEndTime) - Clock.UtcNow);
}
