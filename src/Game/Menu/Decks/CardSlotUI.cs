namespace Gloamreach.Game.Menu.Decks;

/// <summary>One card, in the collection or in a deck.</summary>
public sealed class CardSlotUI : Behaviour
{
    const float UnavailableAlpha = 0.35f;

    public Image? cardIcon;
    public Label? cardNameText;
    public Button actionButton = null!;

    Action<CardAsset>? _onClickCallback;

    public CardAsset Card { get; private set; } = null!;

    public void Setup(CardAsset card, Action<CardAsset>? onClick)
    {
        (Card, _onClickCallback) = (card, onClick);
        cardNameText?.Text = card.Name;
        cardIcon?.Sprite = card.Icon;
        actionButton.Clicked = OnSlotClicked;
    }

    public void OnSlotClicked() => _onClickCallback?.Invoke(Card);

    /// <summary>A card that cannot be added is dimmed, but can still be previewed.</summary>
    public void ShowAvailable(bool available) => actionButton.Alpha = available ? 1 : UnavailableAlpha;
}
