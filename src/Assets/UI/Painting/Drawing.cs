using SkiaSharp;

namespace Gloamreach.Assets.UI;

/// <summary>
/// A picture painted by code, in canvas units with y down. The atlas knows a picture by its instance, so keep each in a
/// static field.
/// </summary>
public sealed class Drawing(Action<SKCanvas, SKRect> draw) : Picture
{
    public override Bitmap Paint(int width, int height, float scale)
    {
        var bleed = BleedPixels(scale);
        return Skia.Paint(width + 2 * bleed, height + 2 * bleed, canvas =>
        {
            canvas.Translate(bleed, bleed);
            canvas.Scale(scale);
            draw(canvas, new(0, 0, width / scale, height / scale));
        });
    }
}
