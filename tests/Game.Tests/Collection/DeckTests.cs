/*
 * Edits a copied deck in the deck builder and follows its card list through saving, discarding,
 * equipping and deleting. The card ids read after copying are the yardstick for the later
 * comparisons.
 */
using Gloamreach.Game.Menu.Decks;

namespace Gloamreach.Game.Tests.Collection;

public class DeckTests
{
    [Fact]
    public void ADeckKeepsWhatWasSavedAndLosesWhatWasDiscarded() => Play.InMenu(game =>
    {
        GearTests.Open(game);
        game.Click("DECKS");
        game.Click("COPY");
        var builder = game.Find<DeckBuilderUI>();
        var deck = builder.Manager.CurrentEditingDeck!;
        var copied = deck.AssignedCardIds;

        // The first listed card is taken out, which is why the saved deck must equal copied[1..].
        game.Click(builder.activeDeckListParent.Node.GetInChildren<CardSlotUI>()!.actionButton);
        game.Click("SAVE");
        Assert.Equal(copied[1..], deck.AssignedCardIds);

        // Adding a card restores the count, but this edit is not saved, so discarding must lead
        // back to the shorter list.
        game.Click(game.Find<CardSlotUI>(slot => deck.CanAddCard(slot.Card)).actionButton);
        Assert.Equal(copied.Count, deck.AssignedCardIds.Count);
        game.Click(builder.closeDeckButton);
        game.Click("Discard & Continue");
        Assert.Equal(copied[1..], deck.AssignedCardIds);

        var tile = game.Find<DeckTileUI>(each => each.Deck == deck);
        Assert.Equal(($"{copied.Count - 1}/33", false), (tile.count.Text, tile.equip.Interactable));

        // Only a whole deck can be chosen, and one of a type at a time.
        game.Click(tile.open);
        // The slots are searched again after each click, until none holds a card that the deck can
        // take.
        while (Scenes.FindAll<CardSlotUI>().Find(slot => deck.CanAddCard(slot.Card)) is { } card)
            game.Click(card.actionButton);
        game.Click("SAVE");
        game.Click(builder.closeDeckButton);
        Assert.True(deck.IsComplete);
        tile = game.Find<DeckTileUI>(each => each.Deck == deck);
        game.Click(tile.equip);
        Assert.True(deck.IsEquipped && tile.equippedMark.Shown);
        game.Click(tile.delete);
        Assert.All(builder.Manager.UserDecks, left => Assert.True(left.IsPreset));
    });
}
