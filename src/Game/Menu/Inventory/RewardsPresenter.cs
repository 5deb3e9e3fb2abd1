/*
 * Paints one reward's card: Present sets the picture and frame and writes the amount in plain
 * digits, hiding the label at zero, so an amount of 1 still reads "1".
 */
namespace Gloamreach.Game.Menu.Inventory;

/// <summary>One reward's card.</summary>
public sealed class RewardsPresenter : Behaviour
{
    public Image icon = null!, frame = null!;
    public Label count = null!;
    public Widget group = null!;
    public Sparkles particleSplash = null!, wave = null!;

    public Widget canvasGroup => group;
    public Sparkles particles => particleSplash;
    public Sparkles Wave => wave;

    public void Present(Sprite? picture, Sprite qualityFrame, int amount)
    {
        (icon.Sprite, frame.Sprite) = (picture, qualityFrame);
        (count.Text, count.Shown) = (amount.ToString(), amount != 0);
    }
}
