using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Decks;

/// <summary>Lists the decks, to open, copy, equip or delete one.</summary>
public sealed class DeckListUI : Behaviour
{
    /// <summary>Presets and own decks together; as many as the page shows.</summary>
    const int MostDecks = 8;

    public DeckBuilderUI builder = null!;
    public DeckTileUI tileTemplate = null!;
    public Widget tiles = null!;

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(DeckManager.OnDeckListChanged, Repaint);
        Repaint();
    }

    void Repaint()
    {
        var decks = builder.Manager.UserDecks;
        foreach (var (tile, deck) in tileTemplate.Reuse(tiles, decks.Count).Zip(decks))
            tile.Show(deck, builder.Manager, mayCopy: decks.Count < MostDecks);
    }
}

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
        foreach (var (index, glimpse) in glimpses.Index())
            glimpse.Sprite = deck.AllAssignedCards.ElementAtOrDefault(index)?.Icon;

        (equippedMark.Shown, delete.Shown, equip.Shown) = (deck.IsEquipped, !deck.IsPreset, !deck.IsPreset);
        (copy.Interactable, equip.Interactable) = (mayCopy, deck.IsComplete);
        open.Clicked = () => manager.SetEditingDeck(deck);
        copy.Clicked = () => manager.SetEditingDeck(manager.CopyDeck(deck));
        equip.Clicked = () => manager.SetDeckEquipped(deck, !deck.IsEquipped);
        delete.Clicked = () => manager.DeleteDeck(deck);
    }
}
