/*
 * UpdateSlot stores the item and paints it, or the empty look for null. A click sends the stored
 * item and the button's position to the menu's hub.
 */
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
        // An item without a definition or picture also gets the empty icon, but keeps its
        // quality's frame.
        icon.Sprite = item?.stItem?.Sprite() ?? emptyIcon;
    }

    public static void OnClickCallback(ItemBankEntry item, Vector2 position) =>
        Hub.Menu.OnEquipedEntryClicked.Invoke(item, position);

    protected override void WhenCreated() => button.Clicked += () =>
    {
        // Read at the click, so the one handler serves whichever item is there.
        if (Entry is not null)
            OnClickCallback(Entry, button.ScreenPosition);
    };
}
