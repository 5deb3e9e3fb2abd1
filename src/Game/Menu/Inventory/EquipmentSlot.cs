using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>One place on the champion for a piece of gear.</summary>
public sealed class EquipmentSlot : Behaviour
{
    const float AugmentTurn = 45;

    public Image frame = null!, icon = null!;
    public Sprite? emptyFrame, emptyIcon;
    public bool isAugment;
    public Button button = null!;

    public ItemBankEntry? Entry { get; private set; }

    public void UpdateSlot(ItemBankEntry? item)
    {
        Entry = item;
        frame.Sprite = item is null ? emptyFrame : ItemFrameReference.GetFrame(item.Quality);
        frame.Angle = isAugment ? AugmentTurn : 0;
        icon.Sprite = item?.stItem?.Sprite() ?? emptyIcon;
    }

    protected override void WhenCreated() => button.Clicked += () =>
    {
        if (Entry is not null)
            Hub.Menu.OnEquipedEntryClicked.Invoke(Entry, button.ScreenPosition);
    };
}

/// <summary>Keeps the slots showing what is worn.</summary>
public sealed class EquipedGearVisual : Behaviour
{
    /// <summary>Indexed by <see cref="ItemSlot"/>.</summary>
    public EquipmentSlot[] slots = [];

    protected override void WhenEnabled()
    {
        // Read from the worn gear as a whole, so that the order of a swap's two updates cannot matter.
        ListenWhileEnabled(PlayerGearInventory.OnInventoryUpdated, _ => Repaint());
        Repaint();
    }

    void Repaint()
    {
        foreach (var (slot, worn) in slots.Zip(PlayerGearInventory.EquipedGear))
            slot.UpdateSlot(worn);
    }
}
