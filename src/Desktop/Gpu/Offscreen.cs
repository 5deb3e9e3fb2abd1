/*
 * Keeps one render texture, which Fit replaces only when the size in whole pixels changes, so a
 * Texture id read before Fit may be stale after it.
 */
using Raylib_cs;

namespace Gloamreach.Desktop.Gpu;

/// <summary>A picture to draw into, which follows whatever size is asked of it.</summary>
sealed class Offscreen : IDisposable
{
    public RenderTexture2D Target { get; private set; }

    public uint Texture => Target.Texture.Id;

    public int Width => Target.Texture.Width;

    public int Height => Target.Texture.Height;

    public void Fit(Vector2 size, TextureFilter filter = TextureFilter.Bilinear)
    {
        // Fractions are cut: 640.9 by 0.4 gives 640 by 1. An unmade target is 0 wide, so the first
        // call always loads.
        int width = Math.Max(1, (int)size.X), height = Math.Max(1, (int)size.Y);
        if (Width == width && Height == height)
            return;

        Dispose();
        Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Target.Texture, filter);
        Raylib.SetTextureWrap(Target.Texture, TextureWrap.Clamp);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Target);
}
