/*
 * Builds the deck overlay from two pages that lie in the same place, a list of decks and an
 * editor, with a prompt for unsaved changes over them. One DeckBuilderUI is passed through the
 * helpers, which fill its fields as they create widgets. The list page has its own DeckListUI,
 * which holds a reference back to the builder. Tiles and card slots are made once as templates and
 * given to these two objects.
 */
using Gloamreach.Game.Menu.Decks;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Decks;

/// <summary>The deck builder, as an overlay: a list of decks, and an editor for the one that is open.</summary>
public static class DeckScreen
{
    public static Canvas Build()
    {
        // The builder must exist before the pages, because List and Editor write straight into its
        // fields.
        var builder = new DeckBuilderUI { slotTemplate = Slot() };
        // The list starts visible and the editor hidden. The prompt comes last so that it lies
        // over both, and it is assigned in the chained Set, by which time UnsavedChanges has
        // produced it.
        return Overlay("Decks",
                Backdrop(),
                List(builder).As(out builder.listPage),
                Editor(builder).Hidden().As(out builder.editorPage),
                UnsavedChanges(out var prompt))
            .With(builder).Set(_ => builder.unsavedChangesModal = prompt);
    }

    /// <summary>
    /// Shared frame of both pages: a close button at the top right and a row of columns below the
    /// top bar. The title may be null, as it is for the editor, and then a null child is passed to
    /// the Stack.
    /// </summary>
    static Widget Sheet(Label? title, Button close, params IEnumerable<Widget?> columns) => Stack(
        title?.At(Anchor.TopLeft, Theme.PageMargin + 12, 30),
        close.At(Anchor.TopRight, Theme.PageMargin, 30),
        Row(columns).Gap(24).Margin(Theme.PageMargin, Theme.TopBar, Theme.PageMargin, Theme.PageMargin));

    static Widget List(DeckBuilderUI builder)
    {
        var list = new DeckListUI { builder = builder, tileTemplate = Tile() };
        // The three elevens are literal text, 33 cards in total, and do not follow any rule in
        // code. Close dismisses the overlay from here.
        return Sheet(Title("Decks"), CloseButton().Dismisses(), Column(
                Quiet("Copy a preset to make your own deck. It is complete with 11 abilities, 11 modifiers and 11 utilities."),
                Quiet("Decks are for planning: a run deals from its champion's own cards."),
                Tiles(440, 410).Gap(24).As(out list.tiles)).Gap(32).Pack().Grow())
            .With(list);
    }

    static DeckTileUI Tile()
    {
        // The three icons are created before the card so that the tile keeps them in an array
        // while the Row below shows the same objects.
        var tile = new DeckTileUI { glimpses = [Icon(104), Icon(104), Icon(104)] };
        Card(
                Heading().As(out tile.title),
                Tappable(
                    Row(tile.glimpses).Pack(), Caption().Tint(Theme.QuietText).At(Anchor.BottomRight, 16, 8).As(out tile.count))
                    .Named("Open").Surface(Theme.Well).Grow().As(out tile.open),
                Row(
                    SecondaryButton("COPY").Grow().As(out tile.copy),
                    IconButton("ui-check", 78).Named("Equip").Tip("Equip", Anchor.Top).As(out tile.equip),
                    IconButton("trash-can", 78).Named("Delete").Tip("Delete", Anchor.Top).As(out tile.delete)).Gap(10),
                Tag("EQUIPPED", Theme.Good.Darker(0.3f)).At(Anchor.TopLeft, 34, 88).As(out tile.equippedMark))
            .Surface(Theme.Panel).Pad(22).With(tile);
        return tile;
    }

    /// <summary>
    /// Unlike the list's, this close button has no Dismisses. It goes to the builder as
    /// closeDeckButton, which leaves the builder to decide what closing an edited deck does.
    /// </summary>
    static Widget Editor(DeckBuilderUI builder) => Sheet(null,
        CloseButton().As(out builder.closeDeckButton),
        Panel(
            Row(
                Tabs(
                    Tab("All").As(out builder.filterAllButton),
                    Tab("Abilities").As(out builder.filterAbilityButton),
                    Tab("Modifiers").As(out builder.filterModifierButton),
                    Tab("Utilities").As(out builder.filterUtilityButton)).Grow(),
                Quiet("Owned only").Wrapping(false),
                Switch().As(out builder.excludeUnowned)),
            Scroll(Grid(6, 164).As(out builder.collectionGridParent)),
            Preview(out builder.cardPreview)).Grow(),
        Panel(
            Row(Heading("In this deck").Left().Grow(), Heading().Tint(Theme.Gold).As(out builder.totalCounterText)),
            Row(
                Counter("Abilities", out builder.abilityCounterText),
                Counter("Modifiers", out builder.modifierCounterText),
                Counter("Utilities", out builder.utilityCounterText)).Gap(10),
            Scroll(Grid(4, 164).As(out builder.activeDeckListParent)),
            PrimaryButton("SAVE").As(out builder.saveDeckButton)).Width(740));

    static Widget Counter(string group, out Label count) => StatLine(Quiet(group), Caption().As(out count)).Grow();

    static Widget Preview(out CardPreviewUI preview)
    {
        preview = new CardPreviewUI();
        // The hint is the last child and covers the whole well, so it hides the artwork and text
        // for as long as it is shown.
        return Well(
                Icon(104).As(out preview.cardArtwork),
                Column(Heading().Left().As(out preview.cardNameText), Body().Left().As(out preview.cardDescriptionText))
                    .Gap(2).Pack().Grow(),
                Quiet("Click a card to read it, and to move it into or out of the deck.")
                    .Cover().As(out preview.emptyStateOverlay))
            .Across().Gap(22).Height(140).With(preview);
    }

    static CardSlotUI Slot()
    {
        var slot = new CardSlotUI();
        // Icon 82, gap 4 and text 54 stack to 140, which leaves 24 for padding within the 164 used
        // by both grids of the editor. Enlarging one of them means checking that number.
        Tappable(Icon(82).As(out slot.cardIcon), Caption().FontSize(22).Wrapping().Height(54).As(out slot.cardNameText))
            .Surface(Theme.Card).Down().Gap(4).Pad(new Edges(4, 12, 4, 4)).As(out slot.actionButton).With(slot);
        return slot;
    }

    static Widget UnsavedChanges(out TwoOptionsModal prompt)
    {
        prompt = new TwoOptionsModal();
        // The numbering runs against the order on screen: Discard stands first but is _btn2, while
        // Save is _btn1. Code that handles the answer must go by the field. The close button only
        // dismisses the prompt and is neither answer.
        return Modal("Unsaved changes", 940,
                CloseButton().Dismisses(),
                Body("This deck has changed since you last saved it."),
                Row(
                    DangerButton("Discard").Grow().As(out prompt._btn2).LabelAs(out prompt._btn2tx),
                    ConfirmButton("Save").Grow().As(out prompt._btn1).LabelAs(out prompt._btn1tx)))
            .With(prompt);
    }
}
