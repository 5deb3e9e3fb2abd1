/*
 * Tests menu widgets and their helper functions one at a time, without a playthrough. The pure
 * calculations are compared with worked values. The widgets that move or react to time are added
 * to the scene, and the host is run for a set number of seconds before their state is read.
 */
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Assets.UI;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Navigation.Containers;
using Gloamreach.Game.Menu.Roster;
using Gloamreach.Game.Tests.Content;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Game.Tests.Menu;

public class MenuWidgetTests : ContentTest
{
    /// <summary>
    /// Each level gained costs fifty times its own number, the starting level excluded: from 10 to
    /// 13 is 50 × (11 + 12 + 13) = 1800. Equal levels cost nothing.
    /// </summary>
    [Theory, InlineData(10, 11, 550), InlineData(10, 13, 1800), InlineData(1, 100, 252_450), InlineData(7, 7, 0)]
    public void LevelsCostFiftyTimesTheirNumber(int from, int to, int price) =>
        Assert.Equal(price, CharacterUpgradeManager.CostToLevelUp(from, to));

    /// <summary>
    /// Nought gives an empty text and 50 is the last number converted; 51 already gives "NaN".
    /// </summary>
    [Theory, InlineData(0, ""), InlineData(14, "XIV"), InlineData(49, "XLIX"), InlineData(50, "L"), InlineData(51, "NaN")]
    public void ChaptersAreNumberedInRoman(int number, string text) =>
        Assert.Equal(text, RomanNumeralConverter.ConvertToRoman(number));

    [Fact]
    public void AForcedQuantityOfNothingShowsZero()
    {
        var cell = ItemWidgets.ItemCell();
        // Leaves another text in the cell first, so that the nought has to replace it.
        cell.ForceQuantity(2700);
        cell.ForceQuantity(0);
        Assert.Equal("0", cell.quantity.Text);
    }

    [Fact]
    public void ACardsStarsCountItsLevelInNinesAndThreesAndNeverFall()
    {
        var card = new ChampSelectUI { star = Icon(20), StarContainer = Row(), locker = Stack(), level = Body() };
        // Level 14 is one nine, one three and two ones, which gives stars of scale 1.5, 1.25, 1
        // and 1. Level 8 would be two threes and two ones, but a lower level must leave the stars
        // as they are.
        card.SetLevel(14);
        card.SetLevel(8);
        Assert.Equal([1.5f, 1.25f, 1, 1], card.StarContainer.Node.Children.Select(star => star.LocalScale.X));
    }

    /// <summary>
    /// Two pixels stretched to four are sampled at -0.25, 0.25, 0.75 and 1.25. The outer two are
    /// held to the edges, which gives the alphas 0, 0.25, 0.75 and 1.
    /// </summary>
    [Fact]
    public void AScaledFrameKeepsItsEdgesAndBlendsBetweenThem() => Assert.Equal([0, 0.25f, 0.75f, 1],
        SpriteSheetCompositor.ScalePixelsBilinear([Color.Clear, Color.White], 2, 1, 4, 1).Select(pixel => pixel.A));

    /// <summary>
    /// The panel is 300 by 200 and rests at (40, 30). From the right it starts at 40 + 300 = 340
    /// and from above at 30 + 200 = 230. From the left and from below those sums are negated,
    /// giving -340 and -230, not -260 and -170.
    /// </summary>
    [Theory]
    [InlineData(TransitionType.FromLeft, -340, 30)]
    [InlineData(TransitionType.FromRight, 340, 30)]
    [InlineData(TransitionType.FromUp, 40, 230)]
    [InlineData(TransitionType.FromDown, 40, -230)]
    public void ASlideStartsASizeAwayAndFromTheLeftOrBelowMirrorsItsRest(TransitionType type, float x, float y)
    {
        var panel = Stack().Size(300, 200).Hidden();
        panel.Node.LocalPosition = new(40, 30, 0);
        // The long delay holds the panel at its starting place while the test reads it.
        var node = Scenes.Add(panel.With(new UI_Enable_Tween { type = type, delay = 10 }).Node);
        panel.Shown = true;
        Host.Run(0.1f);
        Assert.Equal(new Vector3(x, y, 0), node.LocalPosition);
    }

    [Fact]
    public void AClosedPanelIsUsableWhenNextShownHoweverItWasClosed()
    {
        var modal = Overlay("Panel");
        var closer = Scenes.Add(modal.Node).Require<UI_Closer>();
        // Closing a panel that is already hidden comes first, then closing one on show. Either way
        // the next showing must end fully opaque and interactable.
        foreach (var wasShown in (bool[])[false, true])
        {
            modal.Shown = wasShown;
            closer.DisableUIElement();
            Host.Run(0.5f);
            Assert.False(modal.Shown);
            modal.Shown = true;
            Host.Run(0.5f);
            Assert.Equal((true, 1), (modal.Interactable, modal.Alpha));
        }
    }

    [Fact]
    public void AHeldButtonRepeatsUntilThePointerLeavesIt()
    {
        var (ticks, releases) = (0, 0);
        var button = Widget.Create(new BetterButton
        {
            Width = 200, Height = 200, onHoldTick = () => ticks++, onRelease = () => releases++,
        });
        Scenes.Add(Screen("Test", 0, button).Node);
        InputFeed.MovePointer(button.ScreenPosition);
        InputFeed.SetPointer(true);
        // Long enough for three ticks. Once the pointer has left, a further second adds none, and
        // leaving does not count as a release.
        Host.Run(0.62f);
        InputFeed.MovePointer(Vector2.Zero);
        Host.Run(1);
        Assert.Equal((3, 0), (ticks, releases));
    }

    [Fact]
    public void OverlaysStackAndEachCloseShowsTheOneBelow()
    {
        Node[] panels = [.. Enumerable.Range(0, 3).Select(index => Stack().Node.With(
            new UIContainerHolder { container = (UIContainer)index },
            new UIElementTween
            {
                container = (UIContainer)index,
                displayMethod = index == 0 ? TweenDisplayMethod.Single : TweenDisplayMethod.ClearOverlay,
            }))];
        var controller = new UIControlerTween
        {
            canvas = Screen("Test", 0), blockerTemplate = Widget.Create(new UIRaycastBlocker()),
            defaultContainer = panels[0].Get<UIContainerHolder>(),
        };
        Scenes.Add(controller.canvas.Node.Holding(panels).With(controller));

        // Writes the state as one digit for each panel, 1 if active, and adds "blocked" if
        // anything is hit near the screen's corner.
        string After(Action action)
        {
            action();
            Host.Run(0.1f);
            return string.Concat(
                panels.Select(panel => panel.Active ? '1' : '0')) + (HitTest.Front(Vector2.One) is null ? "" : " blocked");
        }

        // The base panel stays active throughout. The second overlay hides the first, closing it
        // brings the first back, and closing that one also removes the blocker.
        Assert.Equal(["100", "110 blocked", "101 blocked", "110 blocked", "100"],
        [
            After(() => { }),
            After(() => controller.EnableContainer(panels[1].Get<UIContainerHolder>())),
            After(() => controller.EnableContainer(panels[2].Get<UIContainerHolder>())),
            After(controller.CloseOverlayButton),
            After(controller.CloseOverlayButton),
        ]);
    }
}
