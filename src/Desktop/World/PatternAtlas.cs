using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>One texture that holds every pattern, each painted into a cell when it is first drawn.</summary>
sealed class PatternAtlas
{
    const int Cell = 128;
    const int Across = 12;
    const float Side = Cell * Across;

    readonly Dictionary<Pattern, Vector4> cells = [];
    readonly GpuTexture texture = new(Cell * Across, Cell * Across, PixelFormat.UncompressedR8G8B8A8, smooth: true);
    readonly uint[] texels = new uint[Cell * Cell];

    public uint Texture => texture.Id;

    /// <summary>The corner and size of the pattern's cell, from the centre of its first texel to that of its last.</summary>
    public Vector4 this[Pattern pattern] => cells.TryGetValue(pattern, out var cell) ? cell : Paint(pattern);

    Vector4 Paint(Pattern pattern)
    {
        if (cells.Count == Across * Across)
            cells.Clear();

        for (int i = 0; i < texels.Length; i++)
        {
            float coverage = pattern.At(new Vector2(i % Cell, i / Cell) / (Cell - 1) * 2 - Vector2.One);
            texels[i] = Level(coverage) | Level(coverage - 1) << 8;
        }

        int x = cells.Count % Across * Cell, y = cells.Count / Across * Cell;
        texture.Write<uint>(texels, x, y, Cell, Cell);
        return cells[pattern] = new Vector4(x + 0.5f, y + 0.5f, Cell - 1, Cell - 1) / Side;
    }

    static uint Level(float value) => (uint)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
