/*
 * Builds the menu's two bars. Bottom lays given children, such as the buttons from Nav, over a
 * solid strip, while Top shows a reconnection spinner, a purse for each currency and the caller's
 * buttons. Nav and Purse each hand on the parts that change later: the raised look, the balance
 * and the added amount.
 */
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Widgets;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>A button of the navigation bar, and its raised look, which a tab shows along with its page.</summary>
sealed record NavButton(Button Button, Node Lit);

/// <summary>The bars along the top and bottom of the menu.</summary>
static class MenuBars
{
    static readonly Plate Strip = new(Color.Hex(0x2a1f52), Color.Hex(0x130e28))
    {
        Radius = 0, Rim = Theme.Rim, Shadow = Theme.Ink.WithAlpha(0.5f), ShadowReach = 24, ShadowDrop = -6,
    };

    static readonly Plate Raised = new(Color.Hex(0x5d48a8), Color.Hex(0x2f2360)) { Radius = 22, Rim = Color.Hex(0x8670d8) };

    /// <summary>
    /// The strip reaches 8 past the left, right and lower edges, which pushes its rim out of the
    /// bar on those sides.
    /// </summary>
    public static Widget Bottom(params IEnumerable<Widget> children) =>
        Stack(Surface(Strip).Cover(new(-8, 0, -8, -8)), Row(children).Gap(0).Pack())
            .Named("Bottom Bar").Height(Theme.NavBar).Align(Anchor.Bottom).Set(bar => bar.Solid = true);

    public static NavButton Nav(string text, string icon)
    {
        // The raised look lies hidden over the plain face. It extends 20 above the button and 28
        // below, and the lower margin of 28 keeps its icon and caption out of the part that hangs
        // down.
        var button = Tappable(
                Face(text, Icon(icon, 62).Tint(Color.Hex(0x9d90c4)), Theme.QuietText),
                Surface(Raised, Face(text, Icon(icon, 78).Tint(Theme.Gold), Theme.Text).Margin(0, 0, 0, 28))
                    .Cover(new(0, -20, 0, -28)).Hidden().As(out Node lit))
            .Named(text).Width(218);
        return new(button, lit);
    }

    /// <summary>The red dot for a button of the navigation bar.</summary>
    public static Image NavBadge() => Badge().At(Anchor.Top, 46, 12);

    public static Widget Top(params Widget[] buttons)
    {
        // The bar keeps these same purse objects, and Purse fills in their labels when the row
        // below is built.
        var bar = new CurrencyBarUI
        {
            purses = [.. Currencies.Addresses.Select(address => new CurrencyBarUI.Purse(address))],
        };
        var loader = new UI_ReconnectionLoader();
        return Row([Spinner().Size(48).Hidden().As(out loader.anchor), .. bar.purses.Select(Purse), .. buttons])
            .Named("Top Bar").At(Anchor.TopRight, Theme.PageMargin, 22).With(bar, loader);
    }

    /// <summary>
    /// The added amount hangs below the pill without taking up room in it, and starts hidden.
    /// </summary>
    static Widget Purse(CurrencyBarUI.Purse purse) => Pill(Currencies.Of(purse.Address), "0").LabelAs(out purse.balance)
        .Tip(Currencies.NameOf(purse.Address), Anchor.Bottom)
        .Holding(Heading().Outlined().At(Anchor.BottomRight, 20, -46).With(new UI_Closer { duration = 2.2f }).Hidden()
            .As(out purse.added));

    static Widget Face(string text, Image icon, Color color) => Column(icon, Caption(text).Tint(color)).Gap(2).Pack();
}
