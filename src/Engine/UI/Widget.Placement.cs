namespace Gloamreach.Engine.UI;

public partial class Widget
{
    /// <summary>The lower left corner of the room this widget has, as shares of its parent.</summary>
    public Vector2 AnchorMin { get; set; }

    /// <summary>The upper right corner of that room.</summary>
    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>Where it sits in its room when it does not fill it.</summary>
    public Vector2 Align { get; set; } = Anchor.Centre;

    /// <summary>The point about which it scales and turns.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    public Length Width { get; set; }

    public Length Height { get; set; }

    public Edges Margin { get; set; }

    public Layout? Layout { get; set; }

    /// <summary>Placed by its anchors even when its parent has a layout.</summary>
    public bool Floating { get; set; }

    /// <summary>Its width and height as they now come out, in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve();
            return Slot.Size;
        }
    }

    /// <summary>Its outline in screen pixels.</summary>
    public Area ScreenArea
    {
        get
        {
            var toScreen = Resolve();
            return Area.Of(Slot.Size).Through(toScreen);
        }
    }

    /// <summary>Its pivot in screen pixels.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var toScreen = Resolve();
            return Vector2.Transform(Slot.Size * Pivot, toScreen);
        }
    }

    /// <summary>Where it lies in its parent, as last settled.</summary>
    internal Area Slot;

    /// <summary>Scratch room for the parent's layout.</summary>
    internal float Share;

    internal ChildWidgets Flow => new(Node);

    /// <summary>Pins the pivot to a screen pixel, out of any layout.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        Floating = true;
        AnchorMin = AnchorMax = Vector2.Zero;
        Align = Pivot;
        Margin = default;
        Offset = ParentWidget?.ToLocal(screenPoint) ?? screenPoint;
    }

    /// <summary>A screen pixel in this widget's units, measured from its lower left corner.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(Resolve(), out var fromScreen) ? Vector2.Transform(screenPoint, fromScreen) : Vector2.Zero;

    public bool Contains(Vector2 screenPoint) => Area.Of(Size).Contains(ToLocal(screenPoint));

    protected virtual float ContentWidth() => Layout is null ? 0 : Layout.WidthFor(this) + Layout.Padding.Total.X;

    protected virtual float ContentHeight(float width) =>
        Layout is null ? 0 : Layout.HeightFor(this, width - Layout.Padding.Total.X) + Layout.Padding.Total.Y;

    internal float WantedWidth() => Width.Sizing == Sizing.Fixed ? Width.Value : ContentWidth();

    internal float WantedHeight(float width) => Height.Sizing == Sizing.Fixed ? Height.Value : ContentHeight(width);

    internal float WidthIn(float room) => Fills(Width, room) ? room : WantedWidth();

    /// <summary>Takes its size and place inside the given room.</summary>
    internal void Settle(Area room)
    {
        room = room.Inset(Margin);
        var width = WidthIn(room.Size.X);
        if (Width.Sizing == Sizing.Hug && !Floating && room.Size.X > 0)
            width = MathF.Min(width, room.Size.X);
        var size = new Vector2(width, Fills(Height, room.Size.Y) ? room.Size.Y : WantedHeight(width));
        var corner = room.Min + (room.Size - size) * Align;
        Slot = new(corner, corner + size);
    }

    internal void ArrangeChildren() => Layout?.Arrange(this, Area.Of(Slot.Size).Inset(Layout.Padding));

    /// <summary>Settles by its anchors, unless the parent's layout has already placed it.</summary>
    internal void SettleUnlessArranged(Widget parent)
    {
        if (!IsArrangedBy(parent))
            Settle(new(parent.Slot.Size * AnchorMin, parent.Slot.Size * AnchorMax));
    }

    /// <summary>From this widget's units to its parent's.</summary>
    internal Matrix3x2 ToParent()
    {
        var pivot = Slot.Size * Pivot;
        var scale = new Vector2(Node.LocalScale.X, Node.LocalScale.Y) * Swell;
        var matrix = Matrix3x2.CreateScale(scale);
        if (Node.LocalRotation.Z != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Angle));
        matrix.Translation = Slot.Min + Offset + pivot - Vector2.TransformNormal(pivot, matrix);
        return matrix;
    }

    /// <summary>Settles this widget and its ancestors, and returns the way from its units to screen pixels.</summary>
    internal Matrix3x2 Resolve()
    {
        if (ParentWidget is not { } parent)
        {
            Settle(Area.Of(Canvas.Units));
            return ToParent() * Matrix3x2.CreateScale(Canvas.PixelsPerUnit);
        }

        var parentToScreen = parent.Resolve();
        if (IsArrangedBy(parent))
            parent.ArrangeChildren();
        SettleUnlessArranged(parent);
        return ToParent() * parentToScreen;
    }

    bool IsArrangedBy(Widget parent) => parent.Layout is not null && !Floating && Node.Active && Node.Parent == parent.Node;

    static bool Fills(Length length, float room) => length.Sizing is Sizing.Auto or Sizing.Fill && room > 0;
}
