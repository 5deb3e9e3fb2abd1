/*
 * Fills the preview from a card, or shows the optional overlay when there is none.
 */
namespace Gloamreach.Game.Menu.Decks;

/// <summary>The card that was clicked last.</summary>
public sealed class CardPreviewUI : Behaviour
{
    public Image cardArtwork = null!;
    public Label cardNameText = null!, cardDescriptionText = null!;
    public Node? emptyStateOverlay;

    public void DisplayCard(CardAsset? card)
    {
        emptyStateOverlay?.Active = card is null;
        // With no card only the overlay changes: texts, artwork and the node's active state stay
        // as they were.
        if (card is null)
            return;

        (cardNameText.Text, cardDescriptionText.Text, cardArtwork.Sprite) = (card.Name, card.Description, card.Icon);
        Node.Active = true;
    }

    public void ClearPreview() => DisplayCard(null);
}
