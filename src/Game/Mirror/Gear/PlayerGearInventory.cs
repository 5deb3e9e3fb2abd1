using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The gear in the bank and in the equipment slots, kept in step with the server's item rows.</summary>
public sealed class PlayerGearInventory : Behaviour
{
    static readonly List<ItemBankEntry> Bank = [];

    public static Signal<PlayerGearInventory> OnInventoryUpdated = new();

    public static Signal<ItemBankEntry> OnEquipmentEquiped = new();

    public static Signal<ItemBankEntry> OnEquipmentUnequiped = new();

    public static List<ItemBankEntry> ItemBank => Bank;

    /// <summary>One cell for each <see cref="ItemSlot"/> that gear can have.</summary>
    public static ItemBankEntry?[] EquipedGear { get; private set; } = EmptySlots();

    /// <summary>True from a request that changes the gear until the server's answer.</summary>
    public static bool IsDirty { get; private set; }

    public static void MarkDirty() => IsDirty = true;

    public static void ClearDirty() => IsDirty = false;

    public static void Purge()
    {
        Bank.Clear();
        (EquipedGear, IsDirty) = (EmptySlots(), false);
    }

    protected override void WhenEnabled()
    {
        SpacetimeMirror.OnMirrorInitialized += ConnectRefresh;
        ConnectRefresh(SpacetimeMirror.Initialized());
    }

    protected override void WhenDisabled()
    {
        SpacetimeMirror.OnMirrorInitialized -= ConnectRefresh;
        if (!SpacetimeMirror.Initialized())
            return;

        SpacetimeMirror.Inventory.LeaveInsertListener(HandleInventoryInsert);
        SpacetimeMirror.Inventory.LeaveUpdateListener(HandleItemStateUpdate);
        SpacetimeMirror.Inventory.LeaveDeleteListener(HandleInventoryDelete);
    }

    static ItemBankEntry?[] EmptySlots() =>
        new ItemBankEntry?[BootstrapperConfig.ItemEquipSlotAmount is > 0 and var slots ? slots : (int)ItemSlot.Currency];

    void ConnectRefresh(bool initialized)
    {
        if (!initialized)
            return;

        var inventory = SpacetimeMirror.Inventory;
        inventory.JoinInsertListener(HandleInventoryInsert);
        inventory.JoinUpdateListener(HandleItemStateUpdate);
        inventory.JoinDeleteListener(HandleInventoryDelete);
        Purge();
        foreach (var item in inventory.Inventory())
            Bank.Add(new(item));
        foreach (var item in inventory.Equipped())
        {
            if (SlotOf(item) is { } slot)
                EquipedGear[slot] = new(item);
        }

        Changed();
    }

    /// <summary>A new row joins the bank as it is, whatever its context; a stack of a currency held already does not.</summary>
    void HandleInventoryInsert(StItem item)
    {
        if (Bank.HasItem(item))
            return;
        Bank.Add(new(item));
        Changed();
    }

    // A row deleted while worn leaves its slot too, or the slot would show gear that no longer exists.
    void HandleInventoryDelete(StItem item)
    {
        if (Bank.HasItem(item))
            Bank.HandleInventoryRemove(item);
        else if (CellOf(item) is { } cell)
            EquipedGear[cell] = null;
        else
            return;
        Changed();
    }

    /// <summary>Moves a known entry between the bank and its slot; an item not held waits for the next rebuild.</summary>
    void HandleItemStateUpdate(StItem item)
    {
        switch (item.Context)
        {
            case ItemContext.Inventory when CellOf(item) is { } cell:
                var worn = EquipedGear[cell]!;
                EquipedGear[cell] = null;
                Bank.Add(worn);
                Changed();
                OnEquipmentUnequiped.Invoke(worn);
                break;
            case ItemContext.Equipped when Bank.Find(held => held.serverId == item.ServerId) is { } entry
                && SlotOf(item) is { } slot:
                Bank.Remove(entry);
                // The occupant goes back at once, so it is not lost whether its own update comes before or after.
                var occupant = EquipedGear[slot];
                if (occupant is not null)
                    Bank.Add(occupant);
                EquipedGear[slot] = entry;
                Changed();
                if (occupant is not null)
                    OnEquipmentUnequiped.Invoke(occupant);
                OnEquipmentEquiped.Invoke(entry);
                break;
            case ItemContext.Deleted:
                if (Bank.HasItem(item))
                    Bank.HandleInventoryRemove(item);
                else
                    EquipedGear.HandleInventoryRemove(item);
                Changed();
                break;
        }
    }

    static int? CellOf(StItem item) =>
        Array.FindIndex(EquipedGear, held => held?.serverId == item.ServerId) is >= 0 and var cell ? cell : null;

    /// <summary>The item's slot, when the equipment has one; otherwise the item stays where it is.</summary>
    static int? SlotOf(StItem item) =>
        (int?)item.Blueprint?.ItemSlot is >= 0 and var slot && slot < EquipedGear.Length ? slot : null;

    void Changed()
    {
        ClearDirty();
        OnInventoryUpdated.Invoke(this);
    }
}
