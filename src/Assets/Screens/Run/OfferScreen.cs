/*
 * Builds the screen on which the player picks one of three cards, and the strip of cards already
 * taken. Build hangs the offer under a node that also carries the icon colours and the
 * WildcardManager with the card sets. Offer creates the controller with its three cards, then
 * fills the controller's remaining fields while it lays out backdrop, banner, cards and reroll
 * buttons. Strip and Entry supply the list on the left and the window with a card's details.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tools.Cheats;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Run;

/// <summary>The choice of a card at each level, with the cards already taken down its left side.</summary>
public static class OfferScreen
{
    /// <summary>
    /// Sets the number of empty wells in the strip. Nine of 88 with eight gaps of 12 take 888 units
    /// of height, to which the caption is added.
    /// </summary>
    const int MostCardsHeld = 9;

    /// <summary>Champion, ability, utility and bonus cards.</summary>
    static readonly Color[] GroupColors = [Theme.Amber, Color.Hex(0xb261ff), Color.Hex(0x3f9bff), Theme.Good];

    /// <param name="hud">What fades out while an offer is open.</param>
    /// <param name="testReroll">Rerolls without an ad; the test tools decide whether it shows.</param>
    public static Node Build(Widget? hud, out Button testReroll) => new Node("Wildcards").Holding(Offer(out testReroll).Node).With(
        new WildcardIcons
        {
            GroupColor = GroupColors, GroupSprite = [.. GroupColors.Select(color => Art.Diamond with { Tint = color })],
        },
        new WildcardManager
        {
            InterfaceHolder = hud, CardSets = ContentLibrary.GetAll<CardSetAsset>(),
            extraDeck = ContentLibrary.Get<WildcardDeckAsset>("Bonus Deck"),
        });

    static Canvas Offer(out Button testReroll)
    {
        // The order is from left to right, and the slot number also selects each card's key.
        var offer = new Wildcard3DController
        {
            cards = [OfferCard.Build(0), OfferCard.Build(1), OfferCard.Build(2)], sfx_lvlUp = Sfx.Run.LevelUp,
        };
        var blur = new BlurControler();
        // Clearing turns each of these motions into two clips: 0.35 seconds forwards, and 0.45
        // seconds with the phases swapped, so that the exit starts at 1 and ends at 0.
        var shade = new Motion().Set<Widget>("", (widget, alpha) => widget.Alpha = alpha, (0, 0), (1, 1));
        // The scale applies to the node named "Banner" only: it shrinks from 2.2 past its size to
        // 0.92 and settles at 1. The level line is its sibling, so it fades with the panel but
        // keeps its size.
        var banner = new Motion().Set<Widget>("", (widget, alpha) => widget.Alpha = alpha, (0, 0), (0.5f, 1), (1, 1))
            .Scale("Banner", (0, 2.2f), (0.55f, 0.92f), (1, 1f));
        // Ten below the order of modals, which leaves room for a modal above the offer. The card
        // row is centred, so the middle card already stands where a chosen card flies to.
        return Screen("Offer", Order.Modal - 10,
                Stack(
                        Widget.Create(new Blur()).As(out blur.blurPanel),
                        Widget.Create(new Image { Plain = true, Color = Theme.Ink.WithAlpha(0.62f) }, "Shade")
                            .Holding(Surface(Art.Vignette).Tint(Theme.Ink)))
                    .Set(backdrop => backdrop.Solid = true).With(blur).With(Clearing(shade), out offer.blurPanel),
                Stack(
                        Motes(Theme.Gold.WithAlpha(0.5f), 26).As(out offer.levelUpFlash),
                        Stack(Glow(Theme.Amber.WithAlpha(0.3f), 420).Size(1100, 340))
                            .Named("Banner").Size(1200, 130).At(Anchor.Centre, 0, 440),
                        LevelLine())
                    .With(Clearing(banner), out offer.levelUpPanel),
                Row(offer.cards.Select(card => card.Node.Require<Widget>())).Gap(56).At(Anchor.Centre, 0, 0),
                Burst(Theme.Gold, 1300).At(Anchor.Centre).As(out offer.dissolveTrail),
                SecondaryButton("REROLL", "film-strip").Width(340).At(Anchor.Centre, 0, -430).As(out offer.rerollButton),
                SecondaryButton("TEST REROLL", "rolling-dices").Width(340).At(Anchor.Centre, 420, -430).Hidden()
                    .OnClick(RunCheats.Reroll).As(out testReroll),
                Strip())
            .With(offer);
    }

    /// <summary>Plays the motion as the screen opens, and backwards after the pick.</summary>
    static Animator Clearing(Motion entrance) =>
        new(new StateMachine().State("Enter", Clip.Once(0.35f, entrance))
            .Triggered("Clear", Clip.Once(0.45f, entrance.Retime((0, 1), (1, 0)))));

    static Widget LevelLine()
    {
        // The "1" is only the starting text of the label that this component holds.
        var level = new LevelUpPanelControler();
        return Row(Heading("Level").Tint(Theme.QuietText), Heading("1").As(out level.levelNumber))
            .Gap(10).At(Anchor.Centre, 0, 358).With(level);
    }

    static Widget Strip()
    {
        var modal = new WildcardCollectionModal();
        // Created before the tree because the column below shows the same well widgets that the
        // manager keeps in cardBGcollection.
        var strip = new Wildcard3DCollectionManager
        {
            entryTemplate = Entry(),
            descriptionModal = modal,
            cardBGcollection = [.. Enumerable.Range(0, MostCardsHeld).Select(_ => Surface(Theme.Well).Size(88))],
        };
        // The window lies inside the closer and lets input through, so a tap on the details
        // reaches the closer just as a tap beside them does. Feedback is 0 because the closer is a
        // surface to tap and not a visible button.
        return Stack(
                Column([Caption("Your cards").FontSize(24).Tint(Theme.QuietText), .. strip.cardBGcollection]).Gap(12)
                    .At(Anchor.Left, 28),
                Tappable(
                        Panel(
                                Icon(96).As(out modal.modalIcon),
                                Column(Heading().Left().As(out modal.modalTitle), Body().Left().As(out modal.modalDescription))
                                    .Gap(4).Grow())
                            .Across().Width(620).At(Anchor.Centre).Set(panel => panel.BlocksInput = false)
                                .As(out modal.modalWindow))
                    .Named("Card Details").Set(catcher => catcher.Feedback = 0).As(out modal.closer).With(modal))
            .Named("Taken Cards").With(strip);
    }

    /// <summary>
    /// Returns the component and leaves its widget outside the screen: the strip holds it as
    /// entryTemplate, not as one of its children.
    /// </summary>
    static Wildcard3DCollection Entry()
    {
        var entry = new Wildcard3DCollection { sfx_click = Sfx.Ui.Open };
        Tappable(
                CellIcon().As(out entry.symbol),
                Icon(26).At(Anchor.TopLeft, -6, -6).As(out entry.gem),
                Caption().Outlined().At(Anchor.BottomRight, 6, 0).As(out entry.amountText))
            .Surface(Theme.Card).Named("Taken Card").As(out entry.button).With(entry);
        return entry;
    }
}
