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
