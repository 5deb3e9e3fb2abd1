using System.Runtime.InteropServices;

namespace Gloamreach.Engine.UI;

/// <summary>A quad's corner: screen pixels with y up, atlas texels, and premultiplied colour.</summary>
public readonly record struct QuadCorner(Vector2 Position, Vector2 Texel, Vector4 Color, float Grey, float Light);

/// <summary>A run of quads under one clip.</summary>
/// <param name="Source">The model view or blur whose image the quads show, with texels from 0 to 1; null for the atlas.</param>
public readonly record struct Batch(int First, int Count, Area Clip, Edges Feather, Widget? Source);

/// <summary>One frame of UI as quads, ready for any renderer.</summary>
public sealed partial class DrawList
{
    const float Coarsening = 0.75f, CoarsestPictures = 0.2f;

    readonly List<QuadCorner> corners = [];
    readonly List<Batch> batches = [];
    readonly Painter painter;
    float paintedAt;

    /// <summary>Below 1 in a window so large that one frame's pictures would not fit the atlas. Text stays sharp.</summary>
    float pictureDetail;

    public DrawList() => painter = new(this);

    public Atlas Atlas { get; } = new();

    public ReadOnlySpan<QuadCorner> Corners => CollectionsMarshal.AsSpan(corners);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Draws every shown canvas afresh.</summary>
    public void Build()
    {
        if (paintedAt != Canvas.PixelsPerUnit)
        {
            (paintedAt, pictureDetail) = (Canvas.PixelsPerUnit, 1);
            Atlas.Clear();
        }

        Fill();
        if (Atlas.Overflowed)
            Repaint();
        while (Atlas.Overflowed && pictureDetail > CoarsestPictures)
        {
            pictureDetail *= Coarsening;
            Repaint();
        }

        Atlas.PaintUnpainted();
    }

    /// <summary>A rectangle of plain colour.</summary>
    public void Rectangle(in Brush brush, Area area, Color color)
    {
        var texel = new Vector2(Atlas.White.X, Atlas.White.Y) + new Vector2(0.5f);
        Quad(brush, area, new(texel, texel), Pack(color, brush));
    }

    /// <summary>A rectangle that the renderer fills with the widget's own image.</summary>
    /// <param name="shown">The part of that image, as shares of it.</param>
    internal void Window(in Brush brush, Area area, Widget source, Area shown) =>
        Quad(brush, area, shown, Pack(Color.White, brush), source);

    /// <param name="texels">The texels at the area's lower left and upper right corners.</param>
    void Quad(in Brush brush, Area area, Area texels, Vector4 color, Widget? source = null)
    {
        Add(brush, source,
            Corner(brush, area.Min, texels.Min, color),
            Corner(brush, new(area.Max.X, area.Min.Y), new(texels.Max.X, texels.Min.Y), color),
            Corner(brush, area.Max, texels.Max, color),
            Corner(brush, new(area.Min.X, area.Max.Y), new(texels.Min.X, texels.Max.Y), color));
    }

    static Vector4 Pack(Color color, in Brush brush) =>
        new Vector4(color.R, color.G, color.B, brush.Additive ? 0 : 1) * Maths.Clamp01(color.A * brush.Alpha);

    static Area Texels(Patch patch) => new(new(patch.X, patch.Y + patch.Height), new(patch.X + patch.Width, patch.Y));

    static QuadCorner Corner(in Brush brush, Vector2 point, Vector2 texel, Vector4 color) =>
        new(Vector2.Transform(point, brush.ToScreen), texel, color, brush.Grey, brush.Light);

    void Add(in Brush brush, Widget? source, params ReadOnlySpan<QuadCorner> quad)
    {
        if (batches.Count > 0 && batches[^1] is var last && last.Clip == brush.Clip && last.Source == source)
            batches[^1] = last with { Count = last.Count + quad.Length };
        else
            batches.Add(new(corners.Count, quad.Length, brush.Clip, brush.Feather, source));
        corners.AddRange(quad);
    }

    void Repaint()
    {
        Atlas.Clear();
        Fill();
    }

    void Fill()
    {
        corners.Clear();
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
