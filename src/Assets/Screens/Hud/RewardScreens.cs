/*
 * Lays out a run's earnings as three layers: a tap-through counter, an overview of every listed
 * currency and an ad offer to double them. Build first creates the controllers and links them to
 * one another; the widget methods then fill their remaining fields through out arguments while the
 * layout is put together. The layers start hidden in one stack, and the RewardRevealManager that
 * is handed back holds all three controllers.
 */
using Gloamreach.Game.Menu.Widgets;
using Gloamreach.Game.Presentation.Results;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Hud;

/// <summary>What a run earned: one currency at a time, then all together, then the offer to double them.</summary>
static class RewardScreens
{
    public static Widget Build(SummaryScreen summary, out RewardRevealManager reveal)
    {
        var overview = new ResourcesOverView_UI { summaryScreen = summary };
        // The overview and the offer refer to each other, so the overview has to exist first and
        // gets its link afterwards.
        overview.doubleRewards = new DoubleRewardsUI { resourcesOverView = overview, offerWindow = new() { duration = 0.12f } };
        var counter = new CurrencyCounterUI { resourcesOverView = overview, sfx_showReward = Sfx.Ui.Reward };
        reveal = new() { currencyCounter = counter, resourcesOverview = overview, doubleRewards = overview.doubleRewards };
        // Each call also completes the controller that it is given, so dropping a layer from the
        // stack would leave that controller's buttons and labels unset.
        return Stack(Counter(counter).Hidden(), Overview(overview).Hidden(), Doubling(overview.doubleRewards).Hidden())
            .Named("Rewards").With(reveal);
    }

    static Widget Counter(CurrencyCounterUI counter)
    {
        var dot = counter.dot = new ProgressDot();
        // The stack is not placed in the layout. Only the attached dot, kept in counter.dot, leads
        // to it, and the same holds for the divider in counter.line.
        Stack(
                Surface(Art.Diamond).Tint(Theme.Rim).As(out dot.inactive),
                Surface(Art.Diamond).Tint(Theme.Violet).As(out dot.read),
                Surface(Art.Diamond).Tint(Theme.Gold).As(out dot.active))
            .Size(40).With(dot);
        counter.line = Divider().Width(180);

        // ToArray fixes one set of widgets, which is used twice below: for CurrencyModels and as
        // children of the stack. A lazy query would build a second set, and the counter would hold
        // nodes that are not on screen.
        var models = Currencies.Addresses.Select(Currencies.Of)
            .Select(icon => Stack(Burst(icon.Tint, 1000), Medallion(icon.Tint, 340, Icon(icon, 0).Pulses(2.4f, 0.05f)))
                .Pops().Hidden())
            .ToArray();
        counter.CurrencyModels = Array.ConvertAll(models, model => model.Node);
        return Tappable(
                Stack([Rays(Color.White.WithAlpha(0.4f), 1100).As(out counter.backShine), .. models]).Size(340)
                    .At(Anchor.Centre, 0, 130),
                Ribbon("You earned", Theme.Violet, 68).Width(700).At(Anchor.Centre, 0, 410),
                Banner().FontSize(140).Outlined().At(Anchor.Centre, 0, -130).As(out counter.amount),
                Title().At(Anchor.Centre, 0, -236).As(out counter.currencyName),
                Row().Gap(12).At(Anchor.Centre, 0, -340).As(out counter.content),
                Quiet("Click to continue").FontSize(30).At(Anchor.Centre, 0, -430).With(new UIColorFlasher { duration = 0.8f })
                    .Enters(delay: 0.3f).As(out counter.tapToContinue))
            .Named("Next Reward").Key(Key.Enter).Set(sheet => sheet.Feedback = 0).As(out counter.nextDotButton).With(counter);
    }

    static Widget Overview(ResourcesOverView_UI overview) => Column(
            Ribbon("Rewards", Theme.Violet, 84).Width(740),
            Row([.. Currencies.Addresses.Select(address => Element(overview, Currencies.Of(address)))]).Gap(40).Pack().Height(520),
            PrimaryButton("CONTINUE").Width(420).Key(Key.Enter).As(out overview.continueButton))
        .Named("Overview").Gap(56).At(Anchor.Centre).Pops().With(overview);

    /// <summary>
    /// Appends to overview.elements on each call, so the list keeps the order of
    /// Currencies.Addresses.
    /// </summary>
    static Widget Element(ResourcesOverView_UI overview, Sprite icon)
    {
        var (element, picture) = (new RewardsElement(), new RewardItemIcon());
        overview.elements.Add(element);
        // The motion finds its target by the name "Amount", which the banner below must keep. It
        // grows the number to 1.45 times its size, then returns it to 1 before resting.
        var swell = new StateMachine().State("Rest", Clip.Loop(1))
            .Triggered("DoubleUp", Clip.Once(0.9f, new Motion().Scale("Amount", (0, 1f), (0.55f, 1.45f), (1, 1f))), then: "Rest");
        var card = Surface(null,
            Stack(Rays(icon.Tint.WithAlpha(0.3f), 340), Icon(200).As(out picture.itemImage)).Height(260),
            Heading().As(out element.title),
            Banner().FontSize(92).Tint(Theme.Text).Named("Amount").As(out element.amount),
            Heading().FontSize(42).Tint(Theme.Good).Height(50).As(out element.doubleAmount));
        picture.frameImage = card;
        // The card was made without a sprite and gets its plate here, so itemImage and frameImage
        // are both assigned before the call.
        picture.SetItemSprite(icon, Theme.Panel with
        {
            Top = Color.Lerp(Theme.Night, icon.Tint, 0.36f), Rim = icon.Tint, RimWidth = 5,
            Shadow = icon.Tint.WithAlpha(0.4f), ShadowReach = 30, ShadowDrop = 0,
        });
        return card.Width(370).Pad(20).Gap(4).With(element, picture, new Animator(swell));
    }

    static Widget Doubling(DoubleRewardsUI offer)
    {
        var picture = Stack(Icon(Currencies.Ruby, 160), Banner("x2").Outlined().At(Anchor.BottomRight, -34, -26));
        var window = EndScreens.Offer(offer, "Double Rewards", Theme.Gold, picture,
            "Watch an ad to double everything that you earned in this run.",
            SecondaryButton("NO THANKS").As(out offer.cancelButton),
            PrimaryButton("DOUBLE", "film-strip").As(out offer.claimButton));
        // The scrim sits beside the window under offerWindow, so what that component does to its
        // node covers the dimming too.
        return Stack(Stack(Scrim(0.7f), window).With(offer.offerWindow)).Named("Doubling").With(offer);
    }
}
