using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.BattlePass;

/// <summary>One day of a pass: its reward, and whether it is locked, open or claimed.</summary>
public sealed class BattlePassSlot : Behaviour
{
    public enum BattlePassSlotState { Locked, Unlocked, Claimed, Null }

    public Image item = null!;
    public Widget locked = null!, unlocked = null!, claimed = null!;

    /// <summary>Marks a day that only a higher tier opens.</summary>
    public Widget premium = null!;
    public Label entryIndex = null!, itemQuantity = null!;
    public string? customBundleText;

    public BattlePassSlotState State { get; private set; } = BattlePassSlotState.Null;

    public void SetSlot(StBattlePassClaim day)
    {
        State = (BattlePassSlotState)day.Data.ClaimState;
        locked.Shown = State == BattlePassSlotState.Locked;
        unlocked.Shown = State == BattlePassSlotState.Unlocked;
        claimed.Shown = State == BattlePassSlotState.Claimed;
        PaintDetails(day);
    }

    void PaintDetails(StBattlePassClaim day)
    {
        if (day.Blueprint is not { Claimables: [var first, ..] } entry)
            return;

        entryIndex.Text = $"Rank: {entry.Index}";
        premium.Shown = entry.IsPremium;
        item.Sprite = day.ClientData?.icon ?? day.ClientData?.claimables.FirstOrDefault()?.GetIcon();
        itemQuantity.Text = entry.Claimables.Count > 1 ? customBundleText ?? "1 +..."
            : SpacetimeQuery.Find<BpClaimableEntry>(first) is { } reward ? $"x {reward.Quantity}"
            : "";
    }
}
