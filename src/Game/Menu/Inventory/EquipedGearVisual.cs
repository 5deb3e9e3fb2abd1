/*
 * Enabling it fills the slots from the worn gear, which makes up for events missed while disabled.
 * After that, each equip or removal repaints the one slot that the item's definition names.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>Keeps the slots showing what is worn.</summary>
public sealed class EquipedGearVisual : Behaviour
{
    /// <summary>Indexed by <see cref="ItemSlot"/>.</summary>
    public EquipmentSlot[] slots = [];

    public void EquipItemToSlot(ItemBankEntry item) => SlotOf(item)?.UpdateSlot(item);

    public void UnequipItemFromSlot(ItemBankEntry item) => SlotOf(item)?.UpdateSlot(null);

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(Hub.Menu.OnItemEquiped, EquipItemToSlot);
        ListenWhileEnabled(Hub.Menu.OnItemRemoved, UnequipItemFromSlot);
        // Paired by position, so both sequences must follow the same slot order.
        foreach (var (slot, worn) in slots.Zip(PlayerGearInventory.EquipedGear))
            slot.UpdateSlot(worn);
    }

    EquipmentSlot? SlotOf(ItemBankEntry item) =>
        ItemDatabaseReference.GetItemFromID(item.ItemID) is { } gear ? slots.ElementAtOrDefault((int)gear.itemSlot) : null;
}
