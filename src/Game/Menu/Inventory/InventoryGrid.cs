/*
 * Requests to redraw only mark the grid stale. AfterFrame then picks the equipment or the fusing
 * view by the shared context, filters and sorts the item bank, and hands the result to Paint.
 * Paint reuses the portraits, ties each click to the view's own action and marks the grid stale
 * again while a long list is still growing. Enabling the grid subscribes it to tabs, redraws,
 * filter resets and inventory updates, and asks for a first paint.
 */
using Gloamreach.Game.Menu.Crafting;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>
/// The player's unworn gear as a grid, to inspect or to pick for fusing. It repaints once a frame at most and reuses its cells,
/// so a large inventory costs little.
/// </summary>
public sealed partial class InventoryGrid
{
    const int SpareCells = 8, NewCellsPerFrame = 50;

    public Widget container = null!;
    public ItemGridPortrait portraitTemplate = null!;
    public Widget emptySlot = null!, selectionOutline = null!;

    /// <summary>Released by each repaint, since whatever was asked for ends in one.</summary>
    public RequestBlocker? UIBlocker;

    public int coloumnsInGrid = 4;

    readonly List<Widget> emptySlots = [];
    List<ItemGridPortrait> itemsViewedInGrid = [];
    GridSorting currentSorting;
    bool isStale;
    /// <summary>
    /// The most portraits shown so far, which sets how far the next paint may go: 120 entries
    /// appear as 50, 100, then 120. It never shrinks, so later paints reach that size at once.
    /// </summary>
    int cellsMade;

    public IReadOnlyList<ItemGridPortrait> Portraits => itemsViewedInGrid;

    public static bool ItemIsEquiped(ulong serverId) => PlayerGearInventory.EquipedGear.Any(worn => worn?.serverId == serverId);

    /// <summary>
    /// All matches no slot here, because Filtered tests for it before calling.
    /// </summary>
    public static bool CompareSlotToSorting(ItemSlot slot, GridSorting sorting) => sorting switch
    {
        GridSorting.Augment => slot is ItemSlot.Augment,
        GridSorting.Armor => slot is ItemSlot.Chest or ItemSlot.Pants or ItemSlot.Boots,
        GridSorting.Accessories => slot is ItemSlot.Shoulder or ItemSlot.Accessory or ItemSlot.Bracers,
        _ => false,
    };

    public static bool CompareSlotToQuality(ItemQuality a, ItemQuality b) => a == b;

    /// <summary>
    /// Searches only the portraits now shown, so an item hidden by the filter, or not yet reached
    /// by a growing list, is not found.
    /// </summary>
    public ItemGridPortrait? GetItemInInventory(string itemID) =>
        itemsViewedInGrid.Find(portrait => portrait.ItemBaseReference?.itemID == itemID);

    public bool ItemIDAlreadyInInventory(string itemID) => GetItemInInventory(itemID) is not null;

    public void SetGridSorting(GridSorting sorting)
    {
        currentSorting = sorting;
        Node.GetInChildren<ScrollView>()?.ScrollTo(0);
        UpdateGrid();
    }

    public void UpdateGrid() => isStale = true;

    public void UpdateGridBasedOnContext()
    {
        // Cleared before painting, because Paint sets it again when entries are left over;
        // clearing it afterwards would cut a long list short.
        isStale = false;
        if (currentContext == InventoryContext.Equipment)
            UpdateGridEquipment();
        else
            UpdateGridCrafting();
    }

    public void UpdateGridEquipment() => Paint(SetSelectedItem, InEquipmentOrder(Filtered()));

    /// <summary>
    /// Puts the player's gear in the grid's order and lets it go: the sorting's code, made for these kinds of keys when first
    /// run, is then ready for the page's first frame.
    /// </summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse() => _ = InEquipmentOrder(SpacetimeMirror.Inventory.Inventory()
        .Select(item => new ItemBankEntry(item)).Where(entry => entry.stItem is ItemBase)).ToList();

    /// <summary>
    /// Descending order on a bool puts true first, so chests lead. Each entry must have an ItemBase
    /// definition, or the cast in Definition fails.
    /// </summary>
    static IEnumerable<ItemBankEntry> InEquipmentOrder(IEnumerable<ItemBankEntry> entries) => entries
        .OrderByDescending(entry => Definition(entry).itemSlot == ItemSlot.LootChest)
        .ThenByDescending(entry => entry.Quality)
        .ThenBy(entry => Definition(entry).itemSlot)
        .ThenBy(entry => entry.ItemID);

    /// <summary>
    /// With no target, gear below Ultimate is offered; with one, only gear of the same name and
    /// quality. The final Reverse turns both sort keys round, so the highest quality comes first.
    /// </summary>
    public void UpdateGridCrafting()
    {
        var target = FuseController.ItemToFuse;
        Paint(SelectItemForFusing, Filtered()
            .Where(entry => Definition(entry).itemSlot != ItemSlot.LootChest)
            .Where(entry => target is null
                ? entry.Quality < ItemQuality.Ultimate
                : CompareSlotToQuality(entry.Quality, target.Quality()) && Definition(entry).itemName == target.Name())
            .OrderBy(entry => entry.Quality)
            .ThenBy(entry => Definition(entry).itemSlot)
            .Reverse());
    }

    public void ClearGrid() => itemsViewedInGrid = portraitTemplate.Reuse(container, 0);

    /// <summary>
    /// Fills up the last row and adds spare cells. With 4 columns and 10 portraits, Paint asks for
    /// 4 - 2 = 2, which makes 10 cells; a full last row asks for 4.
    /// </summary>
    public void GenerateEmptySlots(int amount)
    {
        var wanted = amount + SpareCells;
        while (emptySlots.Count < wanted)
            emptySlots.Add(emptySlot.CopyInto(container));

        foreach (var (index, cell) in emptySlots.Index())
        {
            cell.Shown = index < wanted;
            // Moved last one by one, so the empty cells stay in order behind portraits that were
            // added after them.
            cell.Node.MoveToLast();
        }
    }

    /// <summary>
    /// The index dates from the paint that wired the click, and points into the list which that
    /// paint made.
    /// </summary>
    public void SetSelectedItem(int index, ItemBankEntry entry)
    {
        var portrait = itemsViewedInGrid[index];
        selectionOutline.Node.SetParent(portrait.Node, keepWorldPose: false);
        (selectionOutline.Shown, selectionOutline.Offset) = (true, Vector2.Zero);
        Hub.Menu.OnInventoryEntryClicked.Invoke(entry, portrait.frame.ScreenPosition);
    }

    public void SelectItemForFusing(int index, ItemBankEntry entry)
    {
        OnItemToFuseSelected.Invoke(entry);
        // The item to fuse decides what is offered, so a choice calls for a repaint.
        UpdateGrid();
    }

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(Hub.Menu.OnSortingTabPressed, SetGridSorting);
        ListenWhileEnabled(OnForceRedraw, UpdateGrid);
        ListenWhileEnabled(OnFilterReset, () => SetGridSorting(GridSorting.All));
        ListenWhileEnabled(PlayerGearInventory.OnInventoryUpdated, _ =>
        {
            UpdateGrid();
            UIBlocker?.Release();
        });
        SetGridSorting(GridSorting.All);
    }

    protected override void AfterFrame()
    {
        if (isStale)
            UpdateGridBasedOnContext();
    }

    /// <summary>
    /// The cast relies on Filtered and Rehearse, which let through only entries defined by an
    /// ItemBase.
    /// </summary>
    static ItemBase Definition(ItemBankEntry entry) => (ItemBase)entry.stItem!;

    IEnumerable<ItemBankEntry> Filtered() => PlayerGearInventory.ItemBank.Where(entry =>
        entry.stItem is ItemBase { itemSlot: not ItemSlot.Currency and var slot }
        && (currentSorting == GridSorting.All || CompareSlotToSorting(slot, currentSorting)));

    void Paint(Action<int, ItemBankEntry> select, IEnumerable<ItemBankEntry> ordered)
    {
        var entries = ordered.ToList();
        var placed = FuseController.GetFusingSlots() ?? [];
        selectionOutline.Shown = false;

        // A long list grows over a few frames, out of sight below its first rows.
        itemsViewedInGrid = portraitTemplate.Reuse(container, Math.Min(entries.Count, cellsMade + NewCellsPerFrame));
        (cellsMade, isStale) = (Math.Max(cellsMade, itemsViewedInGrid.Count), itemsViewedInGrid.Count < entries.Count);
        foreach (var (index, portrait) in itemsViewedInGrid.Index())
        {
            var entry = entries[index];
            // Drops the reused portrait's old handler, which holds the index and entry of an
            // earlier paint.
            portrait.button.Clicked = null;
            portrait.SetupItem(Definition(entry), () => select(index, entry), entry, isEquiped: false);
            portrait.SetSelectedState(placed.Exists(slot => slot.Entry?.serverId == entry.serverId));
        }

        GenerateEmptySlots(coloumnsInGrid - itemsViewedInGrid.Count % coloumnsInGrid);
    }
}
