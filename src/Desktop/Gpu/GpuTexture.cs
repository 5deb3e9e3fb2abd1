using Raylib_cs;

namespace Gloamreach.Desktop.Gpu;

/// <summary>A texture that is written from memory.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    readonly PixelFormat format;

    public GpuTexture(int width, int height, PixelFormat format, bool smooth)
    {
        (this.format, Width) = (format, width);
        Id = Rlgl.LoadTexture(null, width, height, format, 1);
        var texture = new Texture2D { Id = Id, Width = width, Height = height, Format = format, Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public uint Id { get; }

    public int Width { get; }

    public void Write<T>(ReadOnlySpan<T> texels, int x, int y, int width, int height) where T : unmanaged
    {
        fixed (T* first = texels)
            Rlgl.UpdateTexture(Id, x, y, width, height, format, first);
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
