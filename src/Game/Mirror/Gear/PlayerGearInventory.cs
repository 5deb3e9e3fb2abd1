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

        SpacetimeMirror.Inventory.LeaveInsertListener(HandleItemStateUpdate);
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
        inventory.JoinInsertListener(HandleItemStateUpdate);
        inventory.JoinUpdateListener(HandleItemStateUpdate);
        inventory.JoinDeleteListener(HandleInventoryDelete);
        Purge();
        foreach (var item in inventory.Items)
            Place(item, item.Context);
        Changed();
    }

    void HandleInventoryDelete(StItem item)
    {
        Place(item, ItemContext.Deleted);
        Changed();
    }

    void HandleItemStateUpdate(StItem item)
    {
        if (item.Context is ItemContext.Currency or ItemContext.Unassigned)
            return;

        var before = EquipedGear.OfType<ItemBankEntry>().ToList();
        Place(item, item.Context);
        var after = EquipedGear.OfType<ItemBankEntry>().ToList();
        Changed();
        foreach (var entry in before.Except(after).Where(Bank.Contains))
            OnEquipmentUnequiped.Invoke(entry);
        foreach (var entry in after.Except(before))
            OnEquipmentEquiped.Invoke(entry);
    }

    // An occupant goes to the bank at once, so it is not lost whether its own update comes before or after.
    static void Place(StItem item, ItemContext context)
    {
        var entry = EquipedGear.Concat(Bank).FirstOrDefault(held => held?.serverId == item.ServerId) ?? new(item);
        EquipedGear.HandleInventoryRemove(item);
        if (context == ItemContext.Equipped && (int?)item.Blueprint?.ItemSlot is { } slot && slot < EquipedGear.Length)
        {
            Bank.HandleInventoryRemove(item);
            if (EquipedGear[slot] is { } occupant)
                Bank.Add(occupant);
            EquipedGear[slot] = entry;
        }
        else if (context is not (ItemContext.Inventory or ItemContext.Equipped))
        {
            Bank.HandleInventoryRemove(item);
        }
        else if (!Bank.HasItem(item))
        {
            Bank.Add(entry);
        }
    }

    void Changed()
    {
        ClearDirty();
        OnInventoryUpdated.Invoke(this);
    }
}
