using Gloamreach.Assets.Texts;
using Gloamreach.Game.Menu.Widgets;

namespace Gloamreach.Assets.UI;

public static partial class Kit
{
    /// <summary>The one shout of a screen, such as "VICTORY".</summary>
    public static Label Banner(string text = "") => Heading(text).FontSize(104).Tint(Theme.Gold).Set(l => l.Shadow = 0.07f);

    /// <summary>A shout on a ribbon, which is as large as the letters ask.</summary>
    public static Image Ribbon(string text, Color color, float fontSize) => Surface(Art.Ribbon,
            Banner(text).FontSize(fontSize).Tint(Color.White).Span(0.13f, 0.2f, 0.87f, 1)
                .Set(label => (label.Outline, label.Shadow, label.Shade) = (0.045f, 0.04f, color.Darker(0.55f))))
        .Named("Ribbon").Tint(color).Size(fontSize * 8, fontSize * 1.7f);

    public static Label Title(string text = "") => Heading(text).FontSize(50);

    /// <summary>Names, numbers and button texts.</summary>
    public static Label Heading(string text = "") =>
        Text(text, Theme.DisplayFont, 36).Set(l => (l.Shadow, l.Shade) = (0.06f, Theme.Ink.WithAlpha(0.55f)));

    /// <summary>A small heading.</summary>
    public static Label Caption(string text = "") => Heading(text).FontSize(28);

    /// <summary>Sentences. They wrap.</summary>
    public static Label Body(string text = "") => Text(text, Theme.BodyFont, 29).Wrapping();

    /// <summary>Sentences of less weight.</summary>
    public static Label Quiet(string text = "") => Body(text).FontSize(26).Tint(Theme.QuietText);

    /// <summary>A word or two on a coloured chip.</summary>
    public static Image Tag(string text, Color color) =>
        Surface(new Plate(color, color.Darker(0.3f)) { Radius = 12, Rim = color.Lighter(0.3f) }, Caption(text).FontSize(24))
            .Across().Pad(14, 0).Pack().Height(40).Hug();

    /// <summary>The key that works a control.</summary>
    public static Image KeyHint(string key) =>
        Surface(Theme.Pill with { Radius = 9, Rim = Theme.Violet }, Caption(key).FontSize(22))
        .Across().Pad(12, 0).Pack().Height(36).Hug();

    /// <summary>Gives a wordless widget a name, which shows beside that edge of it while the pointer is on it.</summary>
    public static T Tip<T>(this T widget, string text, Vector2 edge) where T : Widget
    {
        const float Clearance = 8;
        var tip = Surface(Theme.Pill with { Radius = 12, Rim = Theme.Violet }, Caption(text).FontSize(24))
            .Across().Pad(16, 0).Height(44).At(Vector2.One - edge, Clearance * MathF.Abs(2 * edge.X - 1),
                Clearance * MathF.Abs(2 * edge.Y - 1));
        var pin = Stack(tip).Size(0).At(edge).Enters(delay: 0.3f).Hidden();
        return widget.Holding(pin).With(new Tooltip { tip = pin.Node });
    }

    /// <summary>A name on the left and a value on the right, in a dark strip.</summary>
    public static Image StatLine(Label name, params IEnumerable<Widget?> values) =>
        Well([name.Left().Wrapping(false).Grow(), .. values]).Surface(Theme.Well with { Radius = 12, Rim = Color.Clear })
            .Across().Pad(18, 0).Height(52);

    /// <summary>Floats in the middle of an empty list and says why it is empty.</summary>
    public static Widget EmptyNote(string icon, string why) =>
        Column(Icon(icon, 132).Tint(Theme.Rim), Quiet(why).FontSize(28)).Named("Empty Note").Pack().Cover(32);

    // An authored text follows the player's language as soon as the translations have a row for it.
    static Label Text(string text, Font font, float size)
    {
        var label = Widget.Create(new Label { Text = text, Font = font, FontSize = size, MinFontSize = 22, Color = Theme.Text });
        return Translations.Has(text) ? label.With(new TextLocalizerUI { localizedString = text }) : label;
    }
}
