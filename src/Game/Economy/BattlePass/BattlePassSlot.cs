/*
 * Binds one battle pass row to its widgets and keeps them current while the row changes. SetSlot
 * paints a row and subscribes StateChangeListener, which repeats the painting and the state change
 * on later updates. BPItem finds the row again through id, so the subscription can be dropped when
 * the slot moves on or is destroyed.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.BattlePass;

/// <summary>One day of a pass: its reward, and whether it is locked, open or claimed.</summary>
public sealed class BattlePassSlot : Behaviour
{
    public enum BattlePassSlotState { Locked, Unlocked, Claimed, Null }

    /// <summary>Raised around a change of state; listeners still read the old one.</summary>
    public static Signal<BattlePassSlot> OnBeforeStateChanged = new(), OnAfterStateChanged = new();

    public Image item = null!;
    public Widget locked = null!, unlocked = null!, claimed = null!;
    public Label entryIndex = null!, itemQuantity = null!;
    public string? customBundleText;

    public ulong id { get; private set; }

    /// <summary>
    /// Starts at Null, so a first row that is Locked still counts as a change and sets the three
    /// widgets.
    /// </summary>
    public BattlePassSlotState State { get; private set; } = BattlePassSlotState.Null;

    public StBattlePassClaim? BPItem => SpacetimeMirror.BattlePassClaims?.Find(id);

    public void SetSlot(StBattlePassClaim day)
    {
        // The old row must be left before id changes, because BPItem looks it up by the current
        // id.
        if (id != day.ServerId)
            BPItem?.LeaveUpdateListener(StateChangeListener);
        id = day.ServerId;
        PaintDetails(day);
        ChangeState((BattlePassSlotState)day.Data.ClaimState);
        // Leaving before joining keeps a single subscription when the same day is set twice.
        day.LeaveUpdateListener(StateChangeListener);
        day.JoinUpdateListener(StateChangeListener);
    }

    public void StateChangeListener(StBattlePassClaim day)
    {
        PaintDetails(day);
        ChangeState((BattlePassSlotState)day.Data.ClaimState);
    }

    public void PaintDetails(StBattlePassClaim day)
    {
        // A day without a blueprint or rewards keeps the texts and picture already shown; the
        // callers still apply its state.
        if (day.Blueprint is not { Claimables: [var first, ..] } entry)
            return;

        entryIndex.Text = $"Rank: {entry.Index}";
        item.Sprite = day.ClientData?.icon ?? day.ClientData?.claimables.FirstOrDefault()?.GetIcon();
        // Three rewards show the bundle text, a single one of 50 shows "x 50", and one whose entry
        // is not found shows nothing.
        itemQuantity.Text = entry.Claimables.Count > 1 ? customBundleText ?? "1 +..."
            : SpacetimeQuery.Find<BpClaimableEntry>(first) is { } reward ? $"x {reward.Quantity}"
            : "";
    }

    public void ChangeState(BattlePassSlotState next)
    {
        if (next == State)
            return;

        OnBeforeStateChanged.Invoke(this);
        locked.Shown = next == BattlePassSlotState.Locked;
        unlocked.Shown = next == BattlePassSlotState.Unlocked;
        claimed.Shown = next == BattlePassSlotState.Claimed;
        OnAfterStateChanged.Invoke(this);
        State = next;
    }

    protected override void WhenDestroyed() => BPItem?.LeaveUpdateListener(StateChangeListener);
}
