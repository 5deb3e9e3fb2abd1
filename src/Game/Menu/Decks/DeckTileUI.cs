/*
 * Paints one deck and binds four buttons to the manager, capturing that deck; the tile itself
 * changes nothing in it and relies on being shown again when the list changes.
 */
namespace Gloamreach.Game.Menu.Decks;

/// <summary>One deck in the list.</summary>
public sealed class DeckTileUI : Behaviour
{
    public Label title = null!, count = null!;
    public Image[] glimpses = [];
    public Widget equippedMark = null!;
    public Button open = null!, copy = null!, equip = null!, delete = null!;

    public DeckData Deck { get; private set; } = null!;

    public void Show(DeckData deck, DeckManager manager, bool mayCopy)
    {
        Deck = deck;
        (title.Text, count.Text) = (deck.DeckName, $"{deck.AllAssignedCards.Count}/{DeckData.MaxTotalCards}");
        // With fewer cards than images the lookup yields null, which clears sprites left by the
        // deck the tile showed before.
        foreach (var (index, glimpse) in glimpses.Index())
            glimpse.Sprite = deck.AllAssignedCards.ElementAtOrDefault(index)?.Icon;

        (equippedMark.Shown, delete.Shown, equip.Shown) = (deck.IsEquipped, !deck.IsPreset, !deck.IsPreset);
        (copy.Interactable, equip.Interactable) = (mayCopy, deck.IsComplete);
        // Assigned, not added, so a reused tile does not also act on its former deck.
        open.Clicked = () => manager.SetEditingDeck(deck);
        copy.Clicked = () => manager.SetEditingDeck(manager.CopyDeck(deck));
        equip.Clicked = () => manager.SetDeckEquipped(deck, !deck.IsEquipped);
        delete.Clicked = () => manager.DeleteDeck(deck);
    }
}
