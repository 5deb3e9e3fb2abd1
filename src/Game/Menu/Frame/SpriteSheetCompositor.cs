namespace Gloamreach.Game.Menu.Frame;

/// <summary>The arithmetic of fitting frames of different sizes onto one sheet.</summary>
public static class SpriteSheetCompositor
{
    /// <summary>Sheets are composed by the art pipeline, so here it does nothing.</summary>
    public static void CreateComposite() { }

    /// <summary>The most common of the frames' sizes in whole pixels; the first seen wins a tie.</summary>
    public static (int Width, int Height) DetermineCommonSize(IEnumerable<Vector2> frameSizes)
    {
        var common = frameSizes.CountBy(size => (Maths.RoundToInt(size.X), Maths.RoundToInt(size.Y)))
            .OrderByDescending(count => count.Value).FirstOrDefault().Key;
        return common == (0, 0) ? (32, 32) : common;
    }

    public static Color[] ScalePixelsBilinear(Color[] src, int srcW, int srcH, int dstW, int dstH)
    {
        var result = new Color[Math.Max(0, dstW * dstH)];
        for (var i = 0; i < result.Length; i++)
        {
            var (left, right, tx) = Between(i % dstW, srcW, dstW);
            var (upper, lower, ty) = Between(i / dstW, srcH, dstH);
            result[i] = Color.Lerp(
                Color.Lerp(src[upper * srcW + left], src[upper * srcW + right], tx),
                Color.Lerp(src[lower * srcW + left], src[lower * srcW + right], tx), ty);
        }

        return result;
    }

    static (int Before, int After, float Blend) Between(int pixel, int from, int to)
    {
        var at = (float)from / to * (pixel + 0.5f) - 0.5f;
        var before = Maths.FloorToInt(at);
        return (Math.Max(before, 0), Math.Min(before + 1, from - 1), at - before);
    }
}
