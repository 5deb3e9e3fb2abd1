using Gloamreach.Assets.Sound;
using Gloamreach.Assets.UI;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Navigation;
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
        overview.doubleRewards = new DoubleRewardsUI { resourcesOverView = overview, offerWindow = new() { duration = 0.12f } };
        var counter = new CurrencyCounterUI { resourcesOverView = overview, sfx_showReward = Sfx.Ui.Reward };
        reveal = new() { currencyCounter = counter, resourcesOverview = overview, doubleRewards = overview.doubleRewards };
        return Stack(Counter(counter).Hidden(), Overview(overview).Hidden(), Doubling(overview.doubleRewards).Hidden())
            .Named("Rewards").With(reveal);
    }

    static Widget Counter(CurrencyCounterUI counter)
    {
        var dot = counter.dot = new ProgressDot();
        Stack(
                Surface(Art.Diamond).Tint(Theme.Rim).As(out dot.inactive),
                Surface(Art.Diamond).Tint(Theme.Violet).As(out dot.read),
                Surface(Art.Diamond).Tint(Theme.Gold).As(out dot.active))
            .Size(40).With(dot);
        counter.line = Divider().Width(180);

        var models = Currencies.Addresses.Select(Currencies.Of)
            .Select(icon => Stack(Burst(icon.Tint, 1000), Icon(icon, 290).Pulses(2.4f, 0.04f)).Pops().Hidden()).ToArray();
        counter.CurrencyModels = Array.ConvertAll(models, model => model.Node);
        return Tappable(
                Stack([Rays(Color.White.WithAlpha(0.5f), 900).As(out counter.backShine), .. models]).Size(300)
                    .At(Anchor.Centre, 0, 130),
                Title("You earned").At(Anchor.Centre, 0, 410),
                Banner().FontSize(140).At(Anchor.Centre, 0, -130).As(out counter.amount),
                Title().At(Anchor.Centre, 0, -236).As(out counter.currencyName),
                Row().Gap(12).At(Anchor.Centre, 0, -340).As(out counter.content),
                Quiet("Click to continue").FontSize(30).At(Anchor.Centre, 0, -430).With(new UIColorFlasher { duration = 0.8f })
                    .Enters(delay: 0.3f).As(out counter.tapToContinue))
            .Named("Next Reward").Key(Key.Enter).Set(sheet => sheet.Feedback = 0).As(out counter.nextDotButton).With(counter);
    }

    static Widget Overview(ResourcesOverView_UI overview) => Panel(
            Title("Rewards"),
            Divider(),
            Column(Currencies.Addresses.Select(address => Element(overview, Currencies.Of(address)))).Gap(12),
            Stack(EmptyNote("swap-bag", "Nothing was found this time.")).Height(250).As(out overview.emptyNote),
            PrimaryButton("CONTINUE").Key(Key.Enter).As(out overview.continueButton))
        .Named("Overview").Pad(new Edges(48, 32, 48, 46)).Gap(22).Width(820).At(Anchor.Centre).Pops().With(overview);

    static Widget Element(ResourcesOverView_UI overview, Sprite icon)
    {
        var element = new RewardsElement();
        overview.elements.Add(element);
        var swell = new StateMachine().State("Rest", Clip.Loop(1))
            .Triggered("DoubleUp", Clip.Once(0.9f, new Motion().Scale("Amount", (0, 1f), (0.55f, 1.45f), (1, 1f))), then: "Rest");
        return Well(
                Surface(Theme.Cell(icon.Tint), CellIcon().Surface(icon)).Size(84),
                Heading().Left().Grow().As(out element.title),
                Heading().Tint(Theme.Good).As(out element.doubleAmount),
                Title().Named("Amount").Margin(10, 0, 14, 0).As(out element.amount))
            .Across().Gap(20).Pad(12).With(element, new Animator(swell));
    }

    static Widget Doubling(DoubleRewardsUI offer)
    {
        var picture =
            Stack(Rays(Theme.Gold.WithAlpha(0.4f), 380), Row(Icon(Currencies.Ruby, 170), Banner("x2").FontSize(150)).Pack());
        var window = EndScreens.Offer(offer, "Double Rewards", picture,
            "Watch an ad to double everything that you earned in this run.",
            SecondaryButton("NO THANKS").As(out offer.cancelButton),
            PrimaryButton("DOUBLE", "film-strip").As(out offer.claimButton));
        return Stack(Stack(Scrim(0.5f), window).With(offer.offerWindow)).Named("Doubling").With(offer);
    }
}
