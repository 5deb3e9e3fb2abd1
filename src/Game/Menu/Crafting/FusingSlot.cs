/*
 * Shows one bank entry with the frame that belongs to its quality, and reports clicks through a
 * static signal that carries the slot, so a listener can tell the slots apart.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>One of the three places of the fusing screen.</summary>
public sealed class FusingSlot : Behaviour
{
    public static Signal<FusingSlot> OnSlotClicked = new();

    public Image slotImage = null!, frame = null!;
    public Button button = null!;

    public int Index { get; set; }

    public ItemBankEntry? Entry { get; private set; }

    public void UpdateSlot(ItemBankEntry? entry, ItemQuality quality)
    {
        (Entry, frame.Shown) = (entry, entry is not null);
        // Null only hides the frame; neither sprite is touched.
        if (entry is not null)
            (slotImage.Sprite, frame.Sprite) = (entry.stItem?.Sprite(), ItemFrameReference.GetFrame(quality));
    }

    protected override void WhenCreated() => button.Clicked += () => OnSlotClicked.Invoke(this);
}
