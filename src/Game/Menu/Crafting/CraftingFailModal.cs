/*
 * Fills in a message, a negative amount and the matching shard icon, then opens itself. Crafting
 * and fusing share Show and differ in their text and in the effect that fusing adds.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>Says that an attempt failed, and how many shards it cost. A type is 0 for gear and 1 for champions.</summary>
public sealed class CraftingFailModal : Behaviour
{
    public Label failMessage = null!, costAmount = null!;
    public Image currencyIcon = null!;
    public Widget failVFX = null!;
    public float duration = 1.3f;
    public string craftFail = "Crafting Attempt Failed", fuseFail = "Fusion Attempt Failed";

    public void SetCraftFailMessage(int type, int amount) => Show(craftFail, type, amount);

    public void SetFuseFailMessage(int type, int amount)
    {
        Show(fuseFail, type, amount);
        // Has to follow Show, which turns the effect off. It then runs for the set duration, 1.3
        // seconds by default, while the message stays up.
        failVFX.Shown = true;
        RunAfter(duration, () => failVFX.Shown = false);
    }

    void Show(string message, int type, int amount)
    {
        (failMessage.Text, costAmount.Text) = (message, $"-{amount}");
        currencyIcon.Sprite = ItemFrameReference.GetCraftingCurrency(type == 0 ? typeof(ItemBase) : typeof(PlayerCharacterAsset));
        (failVFX.Shown, Node.Active) = (false, true);
    }
}
