/*
 * Clicks on the grid or on a worn slot arrive through the menu's hub and open the matching menu:
 * InspectItem clears the old one and shows the item, then Add puts in the buttons. Equipping,
 * unequipping and opening a chest go through Request, which checks where the item is, sends the
 * command, closes the menu and puts up the blocker. Disenchanting goes to its own modal instead.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>Shows a clicked item, with what can be done to it.</summary>
public sealed class ItemContextMenu : Behaviour
{
    public ContextOverlayHandler handler = null!;
    public ContextEntryBox mainEntryTemplate = null!, entryTemplate = null!;
    public ItemInspectionUI inspectionUI = null!;
    public DisenchantModalWindow disenchantUI = null!;
    public Widget buttonContainer = null!;
    public RequestBlocker UIBlocker = null!;
    public SoundClip? sfx_equip, sfx_unequip, sfx_genericClick;

    // Nothing adds to it: one request per item is the batching's rule.
    readonly HashSet<ulong> pending = [];

    public bool IsPending(ulong serverId) => pending.Contains(serverId);

    /// <summary>
    /// Passes the gear inventory's event on to the menu's hub, where the worn slots and the flying
    /// spark listen for it.
    /// </summary>
    public static void HandleEquip(ItemBankEntry item) => Hub.Menu.OnItemEquiped.Invoke(item);

    public static void HandleUnequip(ItemBankEntry item) => Hub.Menu.OnItemRemoved.Invoke(item);

    /// <summary>Equips without the menu, its sound or its blocker.</summary>
    public static void BeginEquipRequest(ulong serverId)
    {
        // Sent without the check that Request makes, so the caller has to know that the item can
        // be equipped.
        SpacetimeMirror.EquipGear(serverId);
        PlayerGearInventory.MarkDirty();
        Log.Info($"[Client] EQUIP requested for {serverId}");
    }

    public static void BeginUnequipRequest(ulong serverId)
    {
        SpacetimeMirror.UnequipGear(serverId);
        Log.Info($"[Client] UNEQUIP requested for {serverId}");
    }

    public void CreateInventoryMenu(ItemBankEntry item, Vector2 position = default)
    {
        // Has to come first, because it empties the button container and would take the new
        // buttons with it.
        InspectItem(item);
        if (item.stItem is ItemBase { itemSlot: ItemSlot.LootChest })
        {
            // Opening is all that a chest offers, so it returns before the buttons for gear are
            // added.
            Add(mainEntryTemplate, "OPEN", () => Request(item, ItemContext.Inventory, SpacetimeMirror.OpenLootBox, sound: null));
            return;
        }

        Add(entryTemplate, "DISENCHANT", () => PresentDisenchant(item));
        Add(mainEntryTemplate, "EQUIP", () => Request(item, ItemContext.Inventory, SpacetimeMirror.EquipGear, sfx_equip));
    }

    public void CreateEquippedMenu(ItemBankEntry item, Vector2 position = default)
    {
        handler.selectionOutline?.Active = false;
        InspectItem(item);
        Add(entryTemplate, "UNEQUIP", () => Request(item, ItemContext.Equipped, SpacetimeMirror.UnequipGear, sfx_unequip));
    }

    public void InspectItem(ItemBankEntry item)
    {
        ClearMenu();
        if (ItemDatabaseReference.GetItemFromID(item.ItemID) is { } definition)
            inspectionUI.SetItemInspectionWindow(definition);
        handler.Node.Active = handler.inspect!.Active = true;
    }

    public void PresentDisenchant(ItemBankEntry item)
    {
        Sounds.Play(sfx_genericClick);
        ClearMenu();
        // ClearMenu has just removed the buttons, so cancelling builds the whole menu again for
        // the same item.
        disenchantUI.SetDisenchantModal(item, onCancel: () => CreateInventoryMenu(item));
    }

    /// <summary>
    /// Leaves the handler's own node as it is; closing that is up to CloseMenus.
    /// </summary>
    public void ClearMenu()
    {
        buttonContainer.Clear();
        handler.inspect!.Active = false;
    }

    public void CloseMenus() => handler.Close();

    protected override void WhenCreated()
    {
        // Bound at creation and not while enabled, so that a click can bring up a menu that is
        // hidden.
        Listen(Hub.Menu.OnInventoryEntryClicked, CreateInventoryMenu);
        Listen(Hub.Menu.OnEquipedEntryClicked, CreateEquippedMenu);
        Listen(Hub.Menu.OnSortingTabPressed, _ => CloseMenus());
        Listen(PlayerGearInventory.OnEquipmentEquiped, HandleEquip);
        Listen(PlayerGearInventory.OnEquipmentUnequiped, HandleUnequip);
    }

    void Add(ContextEntryBox template, string text, Action action) => template.CopyInto(buttonContainer).SetMessage(text, action);

    /// <summary>Does nothing when the item has moved since the menu was opened.</summary>
    void Request(ItemBankEntry item, ItemContext expected, Action<ulong> command, SoundClip? sound)
    {
        // Looked up afresh by server ID. An item that is gone gives null, which equals no context,
        // so it is turned away like one that has moved.
        if (SpacetimeMirror.Inventory.Find(item.serverId)?.Context != expected)
            return;

        Sounds.Play(sound);
        command(item.serverId);
        PlayerGearInventory.MarkDirty();
        CloseMenus();
        UIBlocker.Block(PlayerGearInventory.ClearDirty);
    }
}
