using Gloamreach.Engine.UI;

namespace Gloamreach.Desktop.UI;

/// <summary>What the widget renderer needs to know of a quad before drawing it.</summary>
static class Quads
{
    const float Tolerance = 1e-3f;

    /// <summary>
    /// Whether a quad lies on whole pixels and shows whole texels one to a pixel, unturned: each pixel's centre then falls
    /// on a texel's, so that filtering changes nothing.
    /// </summary>
    public static bool Exact(ReadOnlySpan<QuadCorner> quad)
    {
        var (across, up) = (quad[1].Position - quad[0].Position, quad[2].Position - quad[1].Position);
        var (texelsAcross, texelsUp) = (quad[1].Texel - quad[0].Texel, quad[2].Texel - quad[1].Texel);

        // Texels run down the atlas as pixels run up the window.
        return Same(across, new(texelsAcross.X, 0)) && texelsAcross.Y == 0
            && Same(up, new(0, -texelsUp.Y)) && texelsUp.X == 0
            && Same(quad[3].Position, quad[0].Position + up) && Same(quad[3].Texel, quad[0].Texel + texelsUp)
            && Whole(quad[0].Position) && Whole(quad[0].Texel) && Whole(across) && Whole(up);
    }

    public static float Area(ReadOnlySpan<QuadCorner> quad) =>
        MathF.Abs((quad[2].Position.X - quad[0].Position.X) * (quad[2].Position.Y - quad[0].Position.Y));

    static bool Same(Vector2 a, Vector2 b) => Vector2.Abs(a - b) is { X: < Tolerance, Y: < Tolerance };

    static bool Whole(Vector2 point) => Same(point, Vector2.Round(point));
}
