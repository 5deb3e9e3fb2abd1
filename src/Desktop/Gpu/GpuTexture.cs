/*
 * Keeps the size, format and filter until Id is first read, by Write, a caller or the action given
 * to Deferred, and only then makes the texture, without texels, for Write to fill by rectangles.
 */
using Raylib_cs;

namespace Gloamreach.Desktop.Gpu;

/// <summary>A texture that is written from memory.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    readonly PixelFormat format;
    readonly int height;
    readonly bool smooth;
    uint? id;
    bool disposed;

    /// <summary>Made when first used (see <see cref="Deferred"/>).</summary>
    public GpuTexture(int width, int height, PixelFormat format, bool smooth)
    {
        (this.format, Width, this.height, this.smooth) = (format, width, height, smooth);
        // Comes after the fields are set, since Add may run it at once. A waiting action outlives
        // Dispose, and without the test would make a texture that nobody unloads.
        Deferred.Add(() => _ = disposed ? 0 : Id);
    }

    public uint Id => id ??= Make();

    public int Width { get; }

    public void Write<T>(ReadOnlySpan<T> texels, int x, int y, int width, int height) where T : unmanaged
    {
        fixed (T* first = texels)
            Rlgl.UpdateTexture(Id, x, y, width, height, format, first);
    }

    public void Dispose()
    {
        disposed = true;
        // Reads the field, as Id would make an unused texture just to unload it.
        if (id is { } made)
            Rlgl.UnloadTexture(made);
    }

    uint Make()
    {
        var made = Rlgl.LoadTexture(null, Width, height, format, 1);
        var texture = new Texture2D { Id = made, Width = Width, Height = height, Format = format, Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return made;
    }
}
