using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Decks;

/// <summary>One card, in the collection or in a deck.</summary>
public sealed class CardSlotUI : Behaviour
{
    const float UnavailableAlpha = 0.35f;

    public Image? cardIcon;
    public Label? cardNameText;
    public Button actionButton = null!;

    public CardAsset Card { get; private set; } = null!;

    public void Setup(CardAsset card, Action<CardAsset>? onClick)
    {
        Card = card;
        cardNameText?.Text = card.Name;
        cardIcon?.Sprite = card.Icon;
        actionButton.Clicked = () => onClick?.Invoke(card);
    }

    /// <summary>A card that cannot be added is dimmed, but can still be previewed.</summary>
    public void ShowAvailable(bool available) => actionButton.Alpha = available ? 1 : UnavailableAlpha;
}

/// <summary>The card that was clicked last.</summary>
public sealed class CardPreviewUI : Behaviour
{
    public Image cardArtwork = null!;
    public Label cardNameText = null!, cardDescriptionText = null!;
    public Node? emptyStateOverlay;

    public void DisplayCard(CardAsset? card)
    {
        emptyStateOverlay?.Active = card is null;
        if (card is null)
            return;

        (cardNameText.Text, cardDescriptionText.Text, cardArtwork.Sprite) = (card.Name, card.Description, card.Icon);
        Node.Active = true;
    }

    public void ClearPreview() => DisplayCard(null);
}
