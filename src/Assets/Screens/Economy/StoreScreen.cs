/*
 * Builds the store's widget tree and hands its changeable pieces to the controllers that run it.
 * Build makes the controller with its templates first, then composes the page, and each As(out
 * ...) writes a widget into a controller field while the tree is being built. Slot supplies the
 * listing templates and PurchaseDialog the confirmation. With comes last, so the fields set here
 * are filled by the time the store is attached to the page.
 */
using Gloamreach.Game.Economy.Store;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Economy;

/// <summary>The store's page and its purchase dialog.</summary>
public static class StoreScreen
{
    const float BoxWidth = 464, BoxHeight = 380;

    /// <param name="linkAccount">Leads a guest to the sign-in.</param>
    public static Widget Build(UnlinedAccountModal linkAccount)
    {
        // The templates run wide, plain and tall, and rowsOfShape has one entry for each in the
        // same order, so the two arrays must change together. The tall box is as high as two plain
        // ones and the gap between them, 2 * 380 + UsualGap, which is why it goes with 1 row and
        // the others with 2.
        var store = new MarketPlaceController
        {
            slotTemplates =
                [Slot(2 * BoxWidth, BoxHeight), Slot(BoxWidth, BoxHeight), Slot(BoxWidth, 2 * BoxHeight + UsualGap)],
            rowsOfShape = [2, 2, 1],
            gridTemplate = Column().Pack(),
            gridRowTemplate = Row(),
            categoryTemplate = Tab("").Height(76),
        };
        // The store front starts visible and the guests' panel hidden; the store holds both, as
        // storeFront and unlinkedModal.
        return Page("Store",
                Row(
                    Panel(
                        Stack(Rays(Theme.Amber.WithAlpha(0.22f), 380), Icon("shop", 220).Tint(Theme.Gold)).Grow(),
                        Heading("The Night Market"),
                        Quiet("Trade your rubies for the shards from which champions and gear are forged."),
                        Divider(),
                        Column().Gap(8).As(out store.categoryParent)).Width(400),
                    ScrollAcross(Row().As(out store.gridParent)).As(out store.viewPort))
                    .Gap(28).Height(Theme.PageHeight).Grow().As(out store.storeFront),
                Panel(
                        Icon("padlock", 150).Tint(Theme.Violet),
                        Title("The store is closed to guests"),
                        Body("Link an account to open it, and to keep what you earn."),
                        PrimaryButton("LINK ACCOUNT").OnClick(linkAccount.GoToLogin))
                    .Pad(48).Gap(24).Width(860).At(Anchor.Centre).Hidden().As(out store.unlinkedModal),
                PurchaseDialog(out store.processPurchaseModal))
            .With(store, linkAccount);
    }

    /// <summary>
    /// Returns the slot and not the panel built around it; With(slot) is what ties the two. Only a
    /// width above BoxWidth puts the picture beside the text: 928 does, while both shapes of 464
    /// stack them.
    /// </summary>
    static MarketItemSlot Slot(float width, float height)
    {
        var slot = new MarketItemSlot { costAvailable = Theme.Text, costNotAvailable = Theme.Bad };
        var picture = Stack(Glow(Color.White.WithAlpha(0.5f), 300).As(out slot.glow), Icon(150).As(out slot.itemIcon)).Grow();
        var contents = Quiet().FontSize(24).As(out slot.bundleContainsItemsText);
        Panel(
                Heading().As(out slot.bundleMainTitle),
                width > BoxWidth ? Row(picture, contents.Left().Grow()).Grow() : Column(picture, contents).Grow(),
                Row(
                    Icon(42).As(out slot.containsCurrencyIcon),
                    Heading().FontSize(42).As(out slot.containsCurrencyAmount)).Gap(10).Pack().As(out slot.containsCurrencyPanel),
                SecondaryButton("", "cut-diamond").Named("Buy")
                    .As(out slot.purchaseBtn).LabelAs(out slot.purchaseBtnTxt).IconAs(out slot.purchaseBtnRuby),
                Column(
                        Tag("", Theme.Bad).LabelAs(out slot.saleAmountTxt),
                        Quiet().Wrapping(false).As(out slot.saleTimeRemainingTxt))
                    .Gap(4).At(Anchor.TopLeft, 24, 76).As(out slot.saleOverlay))
            .Named("Listing").Size(width, height).Pops().With(slot);
        return slot;
    }

    static Widget PurchaseDialog(out ProcessPurchaseModal modal)
    {
        var panel = new ModalStoreConfirm();
        // The modal must exist before the tree is built, because the blocker is written straight
        // into its pleaseWait field. It reaches the dialog's labels and buttons through
        // modalConfirm.
        modal = new ProcessPurchaseModal { modalConfirm = panel };
        return Modal("Purchase", 760,
                CloseButton().Dismisses(),
                Stack(Rays(Theme.Gold.WithAlpha(0.3f), 400), Icon(190).As(out panel.picture)).Height(230),
                Body().FontSize(34).As(out panel.containsText),
                Pill(null).Size(250, 66).IconAs(out panel.ruby).LabelAs(out panel.cost),
                Row(SecondaryButton("CANCEL").Height(92).Grow().Dismisses(), PrimaryButton("BUY").Grow().As(out panel.confirm)),
                Blocker().As(out modal.pleaseWait))
            .LabelAs(out panel.title).With(modal, panel);
    }
}
