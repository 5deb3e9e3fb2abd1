using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Assets.UI;

public static partial class Kit
{
    /// <summary>A button with no look of its own, whose children lie over one another.</summary>
    public static Button Tappable(params IEnumerable<Widget?> children) => Widget.Create(new Button()).Holding(children);

    /// <summary>The one main action of a screen.</summary>
    public static Button PrimaryButton(string text, string? icon = null) => TextButton(new Button(), Theme.Primary, text, icon);

    public static Button SecondaryButton(string text, string? icon = null) =>
        TextButton(new Button(), Theme.Secondary, text, icon);

    /// <summary>Green, for claiming and collecting.</summary>
    public static Button ConfirmButton(string text, string? icon = null) => TextButton(new Button(), Theme.Confirm, text, icon);

    /// <summary>Red, for what cannot be undone.</summary>
    public static Button DangerButton(string text, string? icon = null) => TextButton(new Button(), Theme.Danger, text, icon);

    /// <summary>Dresses any kind of button in one of the theme's plates. Further children follow the text in a row.</summary>
    public static T TextButton<T>(T button, Plate plate, string text, string? icon = null) where T : Button
    {
        var label = Heading(text).FontSize(plate == Theme.Primary ? 42 : 34);
        if (plate != Theme.Secondary)
            (label.Color, label.Outline, label.Shade) = (Color.White, 0.055f, plate.Lip);
        button.OffSprite = Theme.Spent;
        var picture = icon is null ? null : Icon(icon, 44).Tint(plate == Theme.Primary ? plate.Lip : Color.White);
        return Widget.Create(button, text).Surface(plate).Holding(picture, label)
            .Across().Gap(12).Pad(34, 0).Pack().Height(plate == Theme.Primary ? 92 : 78);
    }

    public static Button IconButton(string icon, float size = 72) => IconButton(new Button(), icon, size);

    public static T IconButton<T>(T button, string icon, float size = 72) where T : Button =>
        Widget.Create(button, icon).Surface(Theme.Secondary with { Radius = size / 4 }).Holding(Icon(icon, size * 0.62f))
            .Size(size);

    /// <summary>A square button with a golden icon over its name.</summary>
    public static Button TileButton(string icon, string text) =>
        Tappable(Icon(icon, 62).Tint(Theme.Gold), Caption(text).FontSize(26))
            .Named(text).Surface(Theme.Secondary).Gap(4).Pad(6).Pack().Size(128);

    /// <summary>The cross at a panel's top right corner, which Escape clicks too. It does nothing until it is wired.</summary>
    public static Button CloseButton() => IconButton("ui-close", 60).Named("Close").Key(Key.Escape).At(Anchor.TopRight, 22, 26);

    /// <summary>Makes a button close the modal or overlay that it is in.</summary>
    public static T Dismisses<T>(this T button) where T : Button => button.With(new CloserButton());

    /// <summary>One tab of a strip. It lights up when clicked, and its siblings go dark.</summary>
    public static Toggle Tab(string text, string? icon = null)
    {
        var tab = Widget.Create(new Toggle { Exclusive = true }, text).Down().Height(60);
        return tab.Holding(
            Face(Theme.QuietText).As(out tab.OffLook),
            Face(Theme.Text).Surface(Theme.Secondary with { Radius = 14, Lip = Color.Clear, Shadow = Color.Clear })
                .Hidden().As(out tab.OnLook));

        Image Face(Color color) => Surface(null, icon is null ? null : Icon(icon, 34).Tint(color), Caption(text).Tint(color))
            .Across().Gap(8).Pad(22, 0).Pack().Grow();
    }

    /// <summary>A strip of tabs that share its width, with the first one lit.</summary>
    public static Image Tabs(params Toggle[] tabs)
    {
        tabs.FirstOrDefault()?.SetQuietly(true);
        return Well(tabs.Select(tab => tab.Grow())).Named("Tabs").Surface(Theme.Well with { Radius = 19 }).Across().Gap(4).Pad(5);
    }

    /// <summary>An on/off switch.</summary>
    public static Toggle Switch()
    {
        var toggle = Widget.Create(new Toggle(), "Switch").Size(104, 54);
        return toggle.Holding(
            Surface(Theme.Pill, Knob(Theme.QuietText).At(Anchor.Left, 6)).As(out toggle.OffLook),
            Surface(Theme.Liquid(Theme.Good.Darker(0.15f)), Knob(Color.White).At(Anchor.Right, 6)).Hidden()
                .As(out toggle.OnLook));
    }

    public static Slider SliderBar()
    {
        var slider = Widget.Create(new Slider()).Height(54).Margin(20, 0, 20, 0);
        slider.Holding(Bar(Theme.Gold, out slider.Filled, 22), Knob(Color.White).As(out slider.Handle)).SetQuietly(0);
        return slider;
    }

    public static TextInput TextField(string hint = "")
    {
        var input = Widget.Create(new TextInput()).Surface(Theme.Well with { Rim = Theme.Rim }).Height(72);
        return input.Holding(
            Quiet(hint).FontSize(29).Alpha(0.6f).Left().Cover(new(28, 0)).As(out input.Hint),
            Body().Wrapping(false).Verbatim().Left().Cover(new(22, 0)).As(out input.Label));
    }

    /// <summary>A thumb stick that rests at the lower left of whatever room it is given.</summary>
    public static Joystick ThumbStick(Joystick stick)
    {
        Widget.Create(stick).Reach = 76;
        var ring = new Plate(Theme.Night.WithAlpha(0.25f)) { Disc = true, Rim = Theme.Text.WithAlpha(0.22f), RimWidth = 4 };
        return stick.Holding(
            Surface(ring,
                    Surface(Art.Disc).Tint(Theme.Text).Size(84).Alpha(0.35f).As(out stick.Knob),
                    KeyHint("WASD").At(Anchor.Bottom, 0, -22))
                .Size(200).At(Anchor.BottomLeft, 80, 66).As(out stick.Base));
    }

    static Image Knob(Color color) => Surface(new Plate(color, color.Darker(0.18f))
    {
        Disc = true, Shadow = Theme.Ink.WithAlpha(0.5f), ShadowReach = 8, ShadowDrop = 2,
    }).Size(42);
}
