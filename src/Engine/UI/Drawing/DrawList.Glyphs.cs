/*
 * Draws a character as one quad over its atlas patch, which is painted on first request at the
 * brush's detail.
 */
namespace Gloamreach.Engine.UI;

public sealed partial class DrawList
{
    /// <summary>Draws one character with the pen on its baseline.</summary>
    internal void Glyph(Brush brush, Vector2 pen, Font font, char character, float size, float stroke, Color color)
    {
        var scale = brush.Detail;
        var phase = 0;
        if (brush.IsPlain)
        {
            // The pen snaps to a whole pixel, and the thirds left over choose the painting: x of
            // 10.4 is 31 thirds, so pixel 10 and phase 1, while 10.9 becomes pixel 11 and phase 0.
            var pixel = Vector2.Transform(pen, brush.ToScreen);
            var thirds = MathF.Round(pixel.X * 3);
            var whole = MathF.Floor(thirds / 3);
            phase = (int)(thirds - whole * 3);
            brush.ToScreen.Translation = new(whole, MathF.Round(pixel.Y));
            pen = Vector2.Zero;
        }

        var patch = Atlas.Get(font, character, size * scale, stroke * scale, phase);
        if (patch.Width == 0)
            return;

        var corner = pen + new Vector2(-patch.Origin.X, patch.Origin.Y - patch.Height) / scale;
        Quad(brush, new(corner, corner + new Vector2(patch.Width, patch.Height) / scale), Texels(patch), Pack(color, brush));
    }
}
