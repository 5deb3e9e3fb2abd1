using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Assets.UI;

/// <summary>The pieces from which every screen is put together. Import it with <c>using static</c>.</summary>
public static partial class Kit
{
    public const float UsualGap = 16;

    /// <summary>A root that covers the window. Its children lie over one another.</summary>
    public static Canvas Screen(string name, int order, params IEnumerable<Widget?> children) =>
        Widget.Create(new Canvas { Order = order }, name).Holding(children);

    /// <summary>Children over one another, each filling it unless placed.</summary>
    public static Widget Stack(params IEnumerable<Widget?> children) => Widget.Create(new Widget(), "Stack").Holding(children);

    public static Widget Row(params IEnumerable<Widget?> children) => Stack(children).Named("Row").Across();

    public static Widget Column(params IEnumerable<Widget?> children) => Stack(children).Named("Column").Down();

    /// <summary>Equal cells that share the width. They are square unless a height is given.</summary>
    public static Widget Grid(int columns, float cellHeight = 0, params IEnumerable<Widget?> children) => Stack(children)
        .Named("Grid").Set(grid => grid.Layout = new GridLayout { Columns = columns, Cell = new(0, cellHeight), Gap = UsualGap });

    /// <summary>Cells of a fixed size, as many to a row as fit, centred.</summary>
    public static Widget Tiles(float width, float height, params IEnumerable<Widget?> children) => Stack(children)
        .Named("Tiles").Set(grid => grid.Layout = new GridLayout { Cell = new(width, height), Gap = UsualGap, Pack = 0.5f });

    /// <summary>Takes up what is left of a row or column.</summary>
    public static Widget Spacer() => Stack().Named("Spacer").Grow();

    /// <summary>A sprite, with children over it.</summary>
    public static Image Surface(Sprite? sprite, params IEnumerable<Widget?> children) =>
        Widget.Create(new Image { Sprite = sprite }).Holding(children);

    /// <summary>A column on the standard panel.</summary>
    public static Image Panel(params IEnumerable<Widget?> children) =>
        Surface(Theme.Panel, children).Named("Panel").Pad(26).Set(panel => panel.Solid = true);

    /// <summary>A column on a lighter plate: a list's row, or a tile.</summary>
    public static Image Card(params IEnumerable<Widget?> children) => Surface(Theme.Card, children).Named("Card").Pad(18).Gap(12);

    /// <summary>A column in a dark hollow.</summary>
    public static Image Well(params IEnumerable<Widget?> children) => Surface(Theme.Well, children).Named("Well").Pad(16).Gap(12);

    /// <summary>The violet ground, with drifting motes.</summary>
    public static Image Backdrop() => Surface(Art.Ground, Motes(Theme.Violet.WithAlpha(0.55f), 36)).Named("Backdrop");

    /// <summary>A menu tab's page: its title at the top left, and a row that fills the room between the two bars.</summary>
    public static Widget Page(string title, params IEnumerable<Widget?> children) => Stack(
            Title(title).At(Anchor.TopLeft, Theme.PageMargin + 12, 30).Named("Page Title"),
            Row(children).Gap(24).Margin(Theme.PageMargin, Theme.TopBar, Theme.PageMargin, Theme.NavBar + 30))
        .Named(title).Enters();

    /// <summary>Darkens and blurs all that is behind it, and stops the pointer.</summary>
    public static Widget Scrim(float darkness = 0.62f) => Widget.Create(new Blur { Solid = true, Floating = true }, "Scrim")
        .Holding(Sheet(Theme.Ink.WithAlpha(darkness)));

    /// <summary>A rectangle of plain colour that stops the pointer.</summary>
    public static Image Sheet(Color color) => Widget.Create(new Image { Plain = true, Solid = true, Color = color }, "Sheet");

    /// <summary>
    /// A hidden layer over everything at a lower order, wherever it is authored. Show it; close it with its closer.
    /// </summary>
    public static Canvas Overlay(string name, params IEnumerable<Widget?> children) =>
        Screen(name, Order.Modal, [Scrim(), .. children]).With(new UI_Closer { duration = 0.14f }).Enters().Hidden();

    /// <summary>An overlay with a titled panel in the middle, as tall as its column of children.</summary>
    public static Canvas Modal(string title, float width, params IEnumerable<Widget?> children) => Overlay(title,
        Panel([Title(title).Margin(70, 0, 70, 0), Divider(), .. children])
            .Pad(new Edges(44, 30, 44, 44)).Gap(22).Width(width).At(Anchor.Centre).Pops());

    /// <summary>
    /// A hidden, invisible sheet that stops the pointer everywhere, with a spinner once the wait is noticeable.
    /// </summary>
    public static RequestBlocker Blocker() => Widget.Create(new RequestBlocker { Order = Order.Blocker, Solid = true }, "Blocker")
        .Holding(Surface(Theme.Pill with { Disc = true }, Spinner().Size(72)).Size(120).Enters(delay: 0.45f)).Hidden();

    /// <summary>Scrolls the given column or grid up and down.</summary>
    public static ScrollView Scroll(Widget content) => Scroller(new ScrollView(), content.Height(Length.Hug).Align(Anchor.Top));

    /// <summary>Scrolls the given row sideways.</summary>
    public static ScrollView ScrollAcross(Widget content) =>
        Scroller(new ScrollView { Horizontal = true }, content.Width(Length.Hug).Align(Anchor.Left));

    /// <summary>Scrolls the given row sideways, and rests with one of its children in the middle.</summary>
    public static SnapScroller Snapper(Widget content) =>
        Scroller(new SnapScroller { Horizontal = true }, content.Width(Length.Hug).Align(Anchor.Left)).Set(s => s.Bar = null);

    static T Scroller<T>(T view, Widget content) where T : ScrollView
    {
        // The view reaches a little beyond its room and pads its content back, so that shadows and halos are not cut off.
        const float Spill = 12;
        (view.Content, view.Bar, content.Floating) = (content, new Plate(Theme.Violet.WithAlpha(0.45f)) { Radius = 3 }, true);
        return Widget.Create(view).Holding(content.Pad(Spill)).Margin(new Edges(-Spill, -Spill / 2)).Grow();
    }

    /// <summary>Which canvas lies over which.</summary>
    public static class Order
    {
        public const int World = -10, Page = 0, Modal = 50, Reward = 60, Blocker = 70, Notice = 80, Fader = 100;
    }
}
