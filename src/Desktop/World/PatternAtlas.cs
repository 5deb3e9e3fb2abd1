using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>
/// One texture that holds every pattern. Each is painted when it is first drawn, on a shelf for those of its size.
/// </summary>
sealed class PatternAtlas
{
    const int Side = 2048;

    readonly Dictionary<Pattern, Vector4> cells = [];
    readonly Dictionary<int, (int X, int Y)> shelves = [];
    readonly GpuTexture texture = new(Side, Side, PixelFormat.UncompressedR8G8B8A8, smooth: true);
    int top;

    public uint Texture => texture.Id;

    /// <summary>The corner and size of the pattern's cell, from the centre of its first texel to that of its last.</summary>
    public Vector4 this[Pattern pattern] => cells.TryGetValue(pattern, out var cell) ? cell : Paint(pattern);

    static uint Level(float value) => (uint)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    Vector4 Paint(Pattern pattern)
    {
        int size = pattern.Texels;
        var texels = new uint[size * size];
        Parallel.For(0, size, row =>
        {
            for (int column = 0; column < size; column++)
            {
                float coverage = pattern.At(new Vector2(column, row) / (size - 1) * 2 - Vector2.One);
                texels[row * size + column] = Level(coverage) | Level(coverage - 1) << 8;
            }
        });

        var (x, y) = Reserve(size);
        texture.Write<uint>(texels, x, y, size, size);
        return cells[pattern] = new Vector4(x + 0.5f, y + 0.5f, size - 1, size - 1) / Side;
    }

    (int X, int Y) Reserve(int size)
    {
        if (!shelves.TryGetValue(size, out var free) || free.X + size > Side)
        {
            if (top + size > Side)
            {
                cells.Clear();
                shelves.Clear();
                top = 0;
            }

            free = (0, top);
            top += size;
        }

        shelves[size] = (free.X + size, free.Y);
        return free;
    }
}
