namespace Gloamreach.Engine.UI;

/// <summary>A window on larger content, moved along one axis by drag and wheel, with inertia.</summary>
public class ScrollView : Widget, IDraggable, IScrollable
{
    const float WheelUnits = 130, Friction = 4, Pull = 14, BarWidth = 6, ShortestBar = 48, SoftEdge = 36;

    float velocity, dragged;
    float? goal;

    public ScrollView() => Solid = Clips = true;

    /// <summary>Sits at the top (or left) and hugs its children.</summary>
    public Widget Content = null!;

    public Action? DragStarted;
    public Action? DragEnded;

    public bool Horizontal { get; set; }

    /// <summary>The thumb that shows how far it is scrolled, if any.</summary>
    public Sprite? Bar { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Units scrolled from the start.</summary>
    public float Scrolled => Horizontal ? -Content.Offset.X : Content.Offset.Y;

    protected bool IsGliding => goal is not null;

    // An edge is soft only where there is more to be seen beyond it.
    internal override Edges Feather
    {
        get
        {
            Content.SettleUnlessArranged(this);
            var before = Math.Clamp(Scrolled, 0, SoftEdge);
            var after = Math.Clamp(Along(Content.Slot.Size) - Along(Slot.Size) - Scrolled, 0, SoftEdge);
            return Horizontal ? new(before, 0, after, 0) : new(0, before, 0, after);
        }
    }

    /// <summary>The least and the most that <see cref="Scrolled"/> may be.</summary>
    protected virtual (float Least, float Most) Range => (0, MathF.Max(0, Along(Content.Size) - Along(Size)));

    /// <summary>Goes to the given number of units from the start, gliding there if asked to.</summary>
    public void ScrollTo(float units, bool glide = false)
    {
        velocity = 0;
        units = Clamp(units);
        goal = glide ? units : null;
        if (!glide)
            Move(units);
    }

    /// <summary>Brings a widget of the content as near the middle as the ends allow.</summary>
    public void Reveal(Widget item, bool glide = false) => ScrollTo(Centring(item), glide);

    public void DragStart(Vector2 point)
    {
        (IsDragging, goal, velocity, dragged) = (AcceptsInput, null, 0, 0);
        if (IsDragging)
            DragStarted?.Invoke();
    }

    public void Drag(Vector2 point, Vector2 delta)
    {
        if (!IsDragging)
            return;
        var units = (Horizontal ? -delta.X : delta.Y) / Canvas.PixelsPerUnit;
        dragged += units;
        Move(Clamp(Scrolled + units));
    }

    public void DragEnd(Vector2 point)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        Released(Scrolled + velocity / Friction);
        DragEnded?.Invoke();
    }

    public virtual void Wheel(float notches)
    {
        if (AcceptsInput)
            ScrollTo((goal ?? Scrolled) - notches * WheelUnits, glide: true);
    }

    /// <summary>The pointer let go, and inertia alone would stop the content at the given place.</summary>
    protected virtual void Released(float restingPlace)
    {
    }

    protected float Centring(Widget item)
    {
        var fromMiddle = ToLocal(item.ScreenArea.Centre) - Size / 2;
        return Scrolled + (Horizontal ? fromMiddle.X : -fromMiddle.Y);
    }

    protected override void EachFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (IsDragging && seconds > 0)
            (velocity, dragged) = (float.Lerp(velocity, dragged / seconds, MathF.Min(1, seconds * 20)), 0);
        else if (goal is { } target)
        {
            var arrived = MathF.Abs(target - Scrolled) < 0.5f;
            Move(arrived ? target : float.Lerp(target, Scrolled, MathF.Exp(-Pull * seconds)));
            goal = arrived ? null : goal;
        }
        else if (velocity != 0 || Scrolled != 0)
        {
            // Also brings the content back when it has shrunk.
            Move(Clamp(Scrolled + velocity * seconds));
            velocity = MathF.Abs(velocity) < 5 ? 0 : velocity * MathF.Exp(-Friction * seconds);
        }
    }

    protected override void WhenDisabled() => (IsDragging, velocity) = (false, 0);

    protected internal override void DrawOver(DrawList list, in Brush brush, Vector2 size)
    {
        float room = Along(size), content = Along(Content.Slot.Size);
        if (Bar is null || content <= room + 1 || Picture.Of(Bar) is not { } picture)
            return;

        var length = MathF.Max(ShortestBar, room * room / content);
        var start = (room - length) * Math.Clamp(Scrolled / (content - room), 0, 1);
        Area thumb = Horizontal
            ? new(new(start, 0), new(start + length, BarWidth))
            : new(new(size.X - BarWidth, room - start - length), new(size.X, room - start));
        list.Picture(brush, thumb, picture, Color.White);
    }

    float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    float Clamp(float units)
    {
        var (least, most) = Range;
        return MathF.Max(least, MathF.Min(most, units));
    }

    void Move(float units) => Content.Offset = Horizontal ? new(-units, 0) : new(0, units);
}
