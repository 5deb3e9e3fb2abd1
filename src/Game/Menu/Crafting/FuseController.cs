/*
 * Lets the player place matching entries in the slots, hold a button and send them to be fused.
 * The grids and slots report clicks through static signals, and Place is where each change to the
 * slots ends up: it refills them, lets ValidateSlots pick Gathering or Full, and has the grids
 * redraw. A long press starts Fuse, which on running its full time moves to Sent and sends the
 * ids. From there the answer handlers, or the blocker's failure callback, bring the page back.
 */
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Roster;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>Merges three equal pieces of gear, or champions, into one of the next quality. A failure keeps all three.</summary>
public sealed partial class FuseController : ForgePage
{
    /// <summary>
    /// The order matters: up to Full the slots may change, and beyond it they are locked while the
    /// fusion runs.
    /// </summary>
    public enum FuseStates { None, Gathering, Full, Fusing, Sent, Completed }

    public static Signal<FuseController> OnBeforeStateChanged = new(), OnAfterStateChanged = new();
    public static Signal<string> OnCraftFailed = new();

    /// <summary>Carries what was made, its quality and its level.</summary>
    public static Signal<IServerItem, int, int> OnCraftSucceded = new();

    /// <summary>How long the button is held, and the share of that after which the last flourish begins.</summary>
    public float fuseChargeTime = 3, finalSplashRatio = 0.7f;

    public BetterButton chargeBtn = null!;
    public FusingSlot[] fusingSlots = [];
    public Widget fuseAnimation = null!, fuseMessage = null!, fuseMessageIdle = null!, fuseReadytoHold = null!;
    public Image fuseHoldAnimation = null!, fuseCostIcon = null!;
    public Label fuseSuccessRate = null!, fuseCostItem = null!;
    public Color affordable = Color.Green, unaffordable = Color.Red;

    /// <summary>What takes the colour of the quality being fused.</summary>
    public Image[] tinted = [];

    public SoundClip? sfx_select, sfx_slotRemove;

    Routine? fusing;

    public FuseStates State { get; private set; }

    public ItemQuality PrimaryQuality { get; private set; }

    /// <summary>
    /// Set along with PrimaryQuality by the entry placed last, and kept when the slots are emptied.
    /// </summary>
    public bool PrimaryIsItem { get; private set; }

    /// <summary>
    /// Built anew from the slots on each read, leaving out the empty ones, so it stays in slot
    /// order.
    /// </summary>
    List<ItemBankEntry> Placed => [.. fusingSlots.Select(slot => slot.Entry).OfType<ItemBankEntry>()];

    public FusingSlot GetPrimarySlot() => fusingSlots[0];

    public int FindFirstEmptySlot() => Array.FindIndex(fusingSlots, slot => slot.Entry is null);

    public bool EntryExists(ItemBankEntry entry) => Placed.Exists(placed => placed.serverId == entry.serverId);

    /// <summary>
    /// A cost of zero or less counts as not met, however many shards there are.
    /// </summary>
    public bool FuseRequirementsMet() =>
        MirrorUtils.Cost(PrimaryQuality) is > 0 and var cost && ShardsFor(!PrimaryIsItem) >= cost;

    public void ClearData()
    {
        // Must come before Place: ValidateSlots leaves states after Full untouched, so from Sent
        // or Completed the emptied page would stay locked.
        ChangeState(FuseStates.Gathering);
        Place([]);
    }

    public void ValidateSlots()
    {
        if (State <= FuseStates.Full)
            ChangeState(FindFirstEmptySlot() < 0 ? FuseStates.Full : FuseStates.Gathering);
    }

    public void HandleItemFusing(ItemBankEntry entry)
    {
        // The first slot sets the rule: later entries need its quality and its name. With that
        // slot empty, anything fits.
        var fits = GetPrimarySlot().Entry is not { } first
            || (first.Quality == entry.Quality && first.stItem?.Name() == entry.stItem?.Name());
        if (State != FuseStates.Gathering || !fits || EntryExists(entry))
            return;

        (PrimaryQuality, PrimaryIsItem) = (entry.Quality, entry.stItem is ItemBase);
        RecolorFuseArea(ItemFrameReference.GetColor(PrimaryQuality));
        Sounds.Play(sfx_select);
        Place([.. Placed, entry]);
    }

    public void HandleDeselection(FusingSlot slot)
    {
        // The signal is static and may carry a slot that does not belong to this page.
        if (State > FuseStates.Full || slot.Entry is null || !fusingSlots.Contains(slot))
            return;

        Sounds.Play(sfx_slotRemove);
        // Closes the gap: taking B out of A, B, C leaves A and C in the first two slots, so the
        // first is filled whenever any is.
        Place(Placed.FindAll(entry => entry != slot.Entry));
    }

    public void FuseButtonPressed()
    {
        if (State != FuseStates.Full || !FuseRequirementsMet())
        {
            Log.Info(State != FuseStates.Full ? "Fuse State not Full" : "Fuse requirements Not Met");
            return;
        }

        ChangeState(FuseStates.Fusing);
        StartHum();
        fusing = StartRoutine(Fuse());
    }

    public void FuseButtonReleased()
    {
        if (State != FuseStates.Fusing)
            return;

        // Letting go early stops the routine before it sends anything. The entries stay, and the
        // hold can begin again from Full.
        fusing?.Stop();
        ChangeState(FuseStates.Full);
        FadeHum();
    }

    public void ChangeState(FuseStates next)
    {
        if (next == State)
            return;

        OnBeforeStateChanged.Invoke(this);
        // Set before PaintCosts, which reads State to decide whether the button can be used.
        State = next;
        var isFull = next is FuseStates.Full or FuseStates.Fusing or FuseStates.Sent;
        (fuseMessage.Shown, fuseMessageIdle.Shown, fuseReadytoHold.Shown) = (isFull, !isFull, isFull);
        (fuseHoldAnimation.Shown, fuseAnimation.Shown) = (next == FuseStates.Fusing, false);
        PaintCosts();
        OnAfterStateChanged.Invoke(this);
    }

    public void PaintCosts()
    {
        fuseSuccessRate.Text = $"{MirrorUtils.Chance(PrimaryQuality)}%";
        fuseCostItem.Text = NumberAbbreviator.Abbreviate(MirrorUtils.Cost(PrimaryQuality));
        fuseCostItem.Color = FuseRequirementsMet() ? affordable : unaffordable;
        fuseCostIcon.Sprite =
            ItemFrameReference.GetCraftingCurrency(PrimaryIsItem ? typeof(ItemBase) : typeof(PlayerCharacterAsset));
        // The pattern covers both states, so the shards are checked in Full as well as in Fusing.
        chargeBtn.Interactable = State is FuseStates.Full or FuseStates.Fusing && FuseRequirementsMet();
    }

    /// <summary>
    /// Each image keeps its own transparency and takes over the colour alone.
    /// </summary>
    public void RecolorFuseArea(Color colour) => Array.ForEach(tinted, image => image.Color = colour.WithAlpha(image.Color.A));

    protected override void WhenCreated()
    {
        chargeBtn.onLongPress += FuseButtonPressed;
        chargeBtn.onRelease += FuseButtonReleased;
    }

    protected override void WhenEnabled()
    {
        ListenForAnswers(ConfirmItemHandler, ConfirmChampionHandler, CraftMessageListener);
        ListenWhileEnabled(OnCraftSucceded, PaintResults);
        ListenWhileEnabled(InventoryGrid.OnItemToFuseSelected, HandleItemFusing);
        ListenWhileEnabled(CharacterSelectionGrid.OnChampionToFuseSelected, HandleItemFusing);
        ListenWhileEnabled(FusingSlot.OnSlotClicked, HandleDeselection);
        ListenWhileEnabled(OnRequestSlotClear, ClearData);
        onSlotDeselected = () => [.. fusingSlots];
        // Runs once the hook and listeners are in place, because it makes the grids redraw. It
        // also clears away a Sent state left from an earlier visit.
        ClearData();
    }

    protected override void WhenDisabled()
    {
        FuseButtonReleased();
        onSlotDeselected = null;
        base.WhenDisabled();
    }

    /// <summary>Fills the slots from the first one on, and has the pickers show what still fits.</summary>
    void Place(List<ItemBankEntry> entries)
    {
        // Slots past the end of the list get null and so become empty.
        foreach (var (index, slot) in fusingSlots.Index())
            slot.UpdateSlot(entries.ElementAtOrDefault(index), PrimaryQuality);
        ItemToFuse = entries.LastOrDefault()?.stItem;
        ValidateSlots();
        // The grids are told last, when the slots, ItemToFuse and State agree with one another.
        InventoryGrid.OnForceRedraw.Invoke();
        CharacterSelectionGrid.OnForceRedraw.Invoke();
    }

    IEnumerator<Wait> Fuse()
    {
        // With the defaults, the flourish shows once 3 * 0.7 = 2.1 seconds have passed, and the
        // change to Sent hides it again.
        for (var held = 0f; held < fuseChargeTime; held += Clock.Delta)
        {
            (fuseHoldAnimation.Fill, fuseAnimation.Shown) = (held / fuseChargeTime, held > fuseChargeTime * finalSplashRatio);
            yield return Wait.Frame;
        }

        FadeHum();
        // Precedes the request because the answer handlers ignore whatever arrives in another
        // state.
        ChangeState(FuseStates.Sent);
        var ids = Placed.ConvertAll(entry => entry.serverId);
        if (PrimaryIsItem)
            SpacetimeMirror.CraftItem(ids);
        else
            SpacetimeMirror.CraftChampion(ids);
        PlayerGearInventory.MarkDirty();

        // Without an answer the three may be gone by now, so they are not kept for another try.
        UIBlocker.Block(ifFailed: ClearData);
    }
}
