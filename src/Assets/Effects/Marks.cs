using Gloamreach.Game.Presentation.Effects;

namespace Gloamreach.Assets.Effects;

/// <summary>
/// Marks on the floor, red unless told otherwise. Given seconds, one fills in that time whenever it is switched on;
/// without, set its decal's fill.
/// </summary>
public static class Marks
{
    public static Node Disc(float radius, float seconds = 0, Color? color = null) => Cone(radius, 360, seconds, color);

    public static Node Ring(float inner, float radius, float seconds = 0, Color? color = null) =>
        Mark(new Decal { Size = new Vector2(radius * 2), Inner = inner / radius }, seconds, color);

    /// <summary>Opens forward from the node.</summary>
    public static Node Cone(float radius, float degrees, float seconds = 0, Color? color = null) =>
        Mark(new Decal { Size = new Vector2(radius * 2), Arc = degrees }, seconds, color);

    /// <summary>Runs forward from the node; the decal is on a child.</summary>
    public static Node Lane(float width, float length, float seconds = 0, Color? color = null) => new Node("Mark").Holding(
        Mark(new Decal { Shape = DecalShape.Box, Size = new Vector2(width, length) }, seconds, color).Called("Lane")
            .At(0, 0, length / 2));

    /// <summary>A line of marching arrowheads. Set its points in the world, and its tiling.</summary>
    public static Node Arrows(float width = 1.2f, Color? color = null) => new Node("Arrows").With(new Line
    {
        Pattern = Patterns.Chevron, Flat = true, StartWidth = width, EndWidth = width, Additive = 0.2f,
        TextureScale = new Vector2(10, 1), Tint = color ?? Palette.Danger,
    }, out var line).With(new TextureScroller { quadRenderer = line, scrollSpeed = -2.5f });

    /// <summary>A faint circle that shows how far something of the champion's reaches.</summary>
    public static Node Reach(float radius, Color? color = null) =>
        Mark(new Decal { Size = new Vector2(radius * 2), Body = 0.1f, Opacity = 0.7f }, 0, color ?? Palette.Hero);

    /// <summary>A ring that shows a share, such as of life, by its fill and follow values.</summary>
    public static Node Gauge(float radius, Color color) =>
        Mark(new Decal { Shape = DecalShape.Gauge, Size = new Vector2(radius * 2), Inner = 1 - 0.16f / radius }, 0, color);

    static Node Mark(Decal decal, float seconds, Color? color)
    {
        (decal.FillSeconds, decal.Tint) = (seconds, color ?? Palette.Danger);
        return new Node("Mark").With(decal);
    }
}
