using System.Runtime.InteropServices;

namespace Gloamreach.Engine.UI;

/// <summary>A triangle's corner: screen pixels with y up, atlas texels, premultiplied RGBA, and grey and light as bytes.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Texel, uint Color, uint Effects);

/// <summary>A run of triangles under one clip.</summary>
/// <param name="Source">The model view or blur whose image the triangles show, with texels from 0 to 1; null for the atlas.</param>
public readonly record struct Batch(int First, int Count, Area Clip, Widget? Source);

/// <summary>One frame of UI as triangles, ready for any renderer.</summary>
public sealed partial class DrawList
{
    readonly List<Vertex> vertices = [];
    readonly List<Batch> batches = [];
    readonly Painter painter;
    float paintedAt;

    public DrawList() => painter = new(this);

    public Atlas Atlas { get; } = new();

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Draws every shown canvas afresh.</summary>
    public void Build()
    {
        if (paintedAt != Canvas.PixelsPerUnit)
            Atlas.Clear();
        paintedAt = Canvas.PixelsPerUnit;

        Fill();
        if (Atlas.Overflowed)
        {
            Atlas.Clear();
            Fill();
        }
    }

    /// <summary>A rectangle of plain colour.</summary>
    public void Rectangle(in Brush brush, Area area, Color color)
    {
        var texel = new Vector2(Atlas.White.X, Atlas.White.Y) + new Vector2(0.5f);
        Quad(brush, area, new(texel, texel), Pack(color, brush));
    }

    /// <summary>A rectangle that the renderer fills with the widget's own image.</summary>
    internal void Window(in Brush brush, Area area, Widget source) =>
        Quad(brush, area, Area.Of(Vector2.One), Pack(Color.White, brush), source);

    /// <param name="texels">The texels at the area's lower left and upper right corners.</param>
    internal void Quad(in Brush brush, Area area, Area texels, uint color, Widget? source = null)
    {
        var a = Corner(brush, area.Min, texels.Min, color);
        var c = Corner(brush, area.Max, texels.Max, color);
        Triangle(brush, a, Corner(brush, new(area.Max.X, area.Min.Y), new(texels.Max.X, texels.Min.Y), color), c, source);
        Triangle(brush, a, c, Corner(brush, new(area.Min.X, area.Max.Y), new(texels.Min.X, texels.Max.Y), color), source);
    }

    internal static uint Pack(Color color, in Brush brush)
    {
        var alpha = Math.Clamp(color.A * brush.Alpha, 0, 1);
        return Byte(color.R * alpha) | Byte(color.G * alpha) << 8 | Byte(color.B * alpha) << 16 |
               (brush.Additive ? 0 : Byte(alpha) << 24);
    }

    internal static Area Texels(Patch patch) => new(new(patch.X, patch.Y + patch.Height), new(patch.X + patch.Width, patch.Y));

    static uint Byte(float share) => (uint)(Math.Clamp(share, 0, 1) * 255 + 0.5f);

    static Vertex Corner(in Brush brush, Vector2 point, Vector2 texel, uint color) =>
        new(Vector2.Transform(point, brush.ToScreen), texel, color, Byte(brush.Grey) | Byte(brush.Light) << 8);

    void Triangle(in Brush brush, in Vertex a, in Vertex b, in Vertex c, Widget? source = null)
    {
        if (batches.Count > 0 && batches[^1] is var last && last.Clip == brush.Clip && last.Source == source)
            batches[^1] = last with { Count = last.Count + 3 };
        else
            batches.Add(new(vertices.Count, 3, brush.Clip, source));
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    void Fill()
    {
        vertices.Clear();
        batches.Clear();
        painter.Run();
    }

    sealed class Painter(DrawList list) : WidgetWalk
    {
        public void Run() => WalkAll();

        protected override bool Enter(Widget widget, ref Brush brush)
        {
            brush.Alpha *= widget.Alpha;
            if (brush.Alpha < 0.004f)
                return false;

            if (widget.Grey)
                brush.Grey = 1;
            brush = widget.Restyle(brush);
            if (widget.Enabled)
                widget.Draw(list, brush, widget.Slot.Size);
            return true;
        }

        protected override void Leave(Widget widget, in Brush brush) => widget.DrawOver(list, brush, widget.Slot.Size);
    }
}
