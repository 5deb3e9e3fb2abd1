/*
 * Shows one taken card as an icon with its group's gem and opens the modal on a click; the level
 * text stays empty until ValidateQuantity reads it from the card.
 */
namespace Gloamreach.Game.Run.Wildcards;

/// <summary>One taken card in the strip. A click explains it.</summary>
public sealed class Wildcard3DCollection : Behaviour
{
    public Button button = null!;
    public Image symbol = null!, gem = null!;
    public Label amountText = null!;
    public SoundClip? sfx_click;

    public WildCardData data { get; private set; } = null!;

    public void SetWildcardCollectionItem(WildCardData card, WildcardCollectionModal modal)
    {
        data = card;
        symbol.Sprite = card.Icon;
        gem.Sprite = WildcardIcons.Instance!.GetSpriteFromGroup(card.GroupId);
        amountText.Text = "";
        // Assigned, not added, so a repeated call replaces the old handler.
        button.Clicked = () =>
        {
            Sounds.Play(sfx_click);
            modal.UpdateModalWindow(card, button);
        };
    }

    public void ValidateQuantity() => amountText.Text = $"{data.currentLevel}";
}
