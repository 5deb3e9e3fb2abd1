namespace Gloamreach.Assets.UI;

public static partial class Kit
{
    public static Image Icon(string name, float size) => Icon(Icons.Named(name), size);

    public static Image Icon(Sprite? sprite, float size) => Surface(sprite).Named(nameof(Icon)).Size(size);

    /// <summary>An icon whose sprite a behaviour sets.</summary>
    public static Image Icon(float size) => Icon(sprite: null, size);

    /// <summary>An item's frame in a quality's colour, around an icon that grows with it. It has no size of its own.</summary>
    public static Image Cell(Color quality, string? icon = null) => Surface(Theme.Cell(quality), CellIcon(icon)).Named("Cell");

    public static Image CellIcon(string? icon = null) =>
        Surface(icon is null ? null : Icons.Named(icon)).Named(nameof(Icon)).Span(0.15f, 0.15f, 0.85f, 0.85f)
            .Set(image => image.FrameScale = 1.37f);

    /// <summary>An icon and an amount on a dark capsule.</summary>
    public static Image Pill(Sprite? icon, string amount = "") =>
        Surface(Theme.Pill, Icon(icon, 42), Heading(amount).FontSize(32).Right().Grow())
            .Named("Pill").Across().Gap(8).Pad(new Edges(14, 0, 22, 0)).Size(188, 58);

    /// <summary>A track with a fill, which starts full. Children lie over both.</summary>
    public static Image Bar(Color color, out Image fill, float height = 28) =>
        Surface(Theme.Pill with { Rim = Theme.Rim.WithAlpha(0.6f) }, Surface(Theme.Liquid(color)).Cover(3).As(out fill))
            .Named("Bar").Height(height);

    /// <summary>The red dot, at its parent's top right corner, that says something is waiting.</summary>
    public static Image Badge() =>
        Surface(new Plate(Theme.Bad.Lighter(0.15f), Theme.Bad) { Disc = true, Rim = Theme.Text, RimWidth = 2.5f })
            .Named("Badge").Size(28).At(Anchor.TopRight, -8, -8);

    /// <summary>A bright frame around its parent, for what is chosen.</summary>
    public static Image Highlight(float radius = 22) => Surface(Theme.Outline(Theme.Gold, radius)).Named("Highlight").Cover(-4);

    public static Image Divider() => Surface(Art.Rule).Named("Divider").Tint(Theme.Violet.WithAlpha(0.7f)).Height(3);

    /// <summary>A soft light that floats in its parent's middle; put it first, behind what it lights.</summary>
    public static Image Glow(Color color, float size) => Surface(Art.Glow).Named("Glow").Tint(color).Size(size).At(Anchor.Centre);

    /// <summary>Slowly turning shafts of light, placed as a glow is.</summary>
    public static Image Rays(Color color, float size) => Glow(color, size).Surface(Art.Rays).Spins(30);

    /// <summary>A dark disc with a bright rim, on which an emblem stands clear of the light behind it.</summary>
    public static Image Medallion(Color color, float size, Widget emblem) => Surface(
            Theme.Cell(color) with { Disc = true, RimWidth = size / 36, Shadow = color.WithAlpha(0.6f), ShadowReach = 40 },
            emblem.Size(size * 0.64f))
        .Named("Medallion").Size(size);

    /// <summary>Shows 3D models and particles, which stand on a stage of their own with their feet at its origin.</summary>
    public static ModelView Showcase(Stage stage, params Node[] exhibits)
    {
        var view = Widget.Create(new ModelView { Stage = stage });
        view.Node.AddChild(new Node("Stage").With(stage).Holding(exhibits));
        return view;
    }

    public static Image Spinner() => Surface(Art.Arc).Named("Spinner").Tint(Theme.Gold).Size(64).Spins(0.9f);

    /// <summary>Specks of light that drift up through the parent.</summary>
    public static Sparkles Motes(Color color, int count = 20) =>
        Widget.Create(new Sparkles { Sprite = Art.Glow, Color = color, Count = count, Lifetime = 9, MoteSize = 18 }).Cover();

    /// <summary>Sparks that fly from the parent's middle when shown or played.</summary>
    public static Sparkles Burst(Color color, float size = 600) => Widget
        .Create(new Sparkles { Sprite = Art.Diamond, Color = color, Count = 48, Lifetime = 1.3f, MoteSize = 20, Burst = true })
        .Size(size).At(Anchor.Centre);
}
