namespace Gloamreach.Engine.UI;

/// <summary>A thumb stick, which comes to a press anywhere in its rectangle. Keys move it through <see cref="Push"/>.</summary>
public class Joystick : Widget, IPressable, IDraggable
{
    const float DeadZone = 0.1f;

    public Joystick() => Solid = true;

    /// <summary>The ring, and the knob that is its child.</summary>
    public Widget Base = null!, Knob = null!;

    /// <summary>How far the knob travels, in units.</summary>
    public float Reach { get; set; } = 100;

    /// <summary>Up to 1 long, with y up the screen.</summary>
    public Vector2 Direction { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Leans the stick without the pointer, which wins while it holds on.</summary>
    public void Push(Vector2 direction)
    {
        if (!IsHeld)
            Lean(direction);
    }

    public void PointerDown(Vector2 point)
    {
        if (!AcceptsInput)
            return;
        IsHeld = true;
        Base.Offset += FromRing(point);
        Drag(point, default);
    }

    public void Drag(Vector2 point, Vector2 delta)
    {
        if (IsHeld)
            Lean(FromRing(point) / Reach);
    }

    public void PointerUp(Vector2 point) => LetGo();

    protected override void WhenDisabled() => LetGo();

    Vector2 FromRing(Vector2 point) => ToLocal(point) - ToLocal(Base.ScreenPosition);

    void LetGo()
    {
        IsHeld = false;
        Base.Offset = Vector2.Zero;
        Lean(Vector2.Zero);
    }

    void Lean(Vector2 direction)
    {
        var length = direction.Length();
        Direction = length < DeadZone ? Vector2.Zero : direction / MathF.Max(length, 1);
        Knob.Offset = Direction * Reach;
    }
}
