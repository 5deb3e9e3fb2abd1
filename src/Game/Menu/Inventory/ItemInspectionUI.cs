/*
 * Paints the window from the item's definition alone, so copies of the same item look alike.
 * Quality sets the rarity text, its colour and the frame.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>An item's picture, name, quality and stat changes.</summary>
public sealed class ItemInspectionUI : Behaviour
{
    const float StatDelay = 0.15f;

    public Image itemIcon = null!, rarityIcon = null!;
    public Label itemName = null!, itemRarity = null!, atributesHeader = null!;
    public Widget statBlock = null!;
    public TalentStatBox statTemplate = null!;

    public void SetItemInspectionWindow(ItemBase item)
    {
        (itemIcon.Sprite, itemName.Text) = (item.itemIcon, item.itemName);
        (itemRarity.Text, itemRarity.Color) = (item.itemQuality.ToString(), ItemFrameReference.GetColor(item.itemQuality));
        rarityIcon.Sprite = ItemFrameReference.GetFrame(item.itemQuality);
        atributesHeader.Text = item.itemSlot == ItemSlot.LootChest ? "Treasures await inside" : "Attributes";
        // Asks for one line per effect, so the pairing leaves none out: three effects fill three
        // lines, in the definition's order, each with the same delay.
        foreach (var (line, effect) in statTemplate.Reuse(statBlock, item.itemEffects.Count).Zip(item.itemEffects))
            line.SetStatBox(effect).WithDelay(StatDelay);
    }
}
