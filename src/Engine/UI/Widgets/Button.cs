namespace Gloamreach.Engine.UI;

/// <summary>An image that is clicked. It brightens under the pointer, sinks when pressed, and greys when switched off.</summary>
public class Button : Image, IPressable, IHoverable
{
    const float AnswerSeconds = 0.09f;

    bool hovered, pressed;
    float liftFrom, liftTo, liftSince;

    public Button() => Solid = true;

    /// <summary>Raised when the player, not code, clicks any button: the place for the click's sound.</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>A field, so that its owner can drop every listener at once.</summary>
    [Authored] public Action? Clicked;

    [Authored] Key? key;

    /// <summary>A key that clicks it too, while nothing covers it.</summary>
    public Key? Key
    {
        get => key;
        set
        {
            key = value;
            if (value is { } given)
                EverGiven[(int)given] = true;
        }
    }

    /// <summary>The keys that some button has had, so that a key that none has ever had is not looked for among them.</summary>
    internal static bool[] EverGiven { get; } = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Leaves its key to any other button that has it and can be reached, in front or not.</summary>
    public bool YieldsKey { get; set; }

    /// <summary>Drawn in place of its sprite while it is switched off.</summary>
    public Sprite? OffSprite { get; set; }

    /// <summary>How strongly it answers the pointer; 0 for an invisible catcher.</summary>
    public float Feedback { get; set; } = 1;

    protected override Sprite? Look => Interactable ? Sprite : OffSprite ?? Sprite;

    /// <summary>1 under the pointer, -1 pressed, eased between.</summary>
    float Lift => float.Lerp(liftFrom, liftTo, Math.Clamp((Clock.RealTime - liftSince) / AnswerSeconds, 0, 1)) * Feedback;

    // Large buttons move by no more units than small ones.
    internal override float Swell => 1 + Lift * MathF.Min(0.035f, 8 / MathF.Max(Slot.Size.X, 1));

    /// <summary>Acts as a click does, whether or not the player could click it now.</summary>
    public virtual void Click() => Guard.Raise(Clicked);

    public virtual void PointerDown(Vector2 point) => Answer(hovered, AcceptsInput);

    public virtual void PointerUp(Vector2 point) => Answer(hovered, false);

    public virtual void PointerEnter() => Answer(true, pressed);

    public virtual void PointerExit() => Answer(false, pressed);

    public void PointerClick(Vector2 point)
    {
        if (!AcceptsInput || !Enabled)
            return;
        AnyClicked?.Invoke(this);
        Click();
    }

    protected override void WhenDisabled() => (hovered, pressed, liftFrom, liftTo) = (false, false, 0, 0);

    internal override Brush Restyle(Brush brush) => Interactable
        ? brush with { Light = MathF.Max(brush.Light, Lift * 0.16f) }
        : brush with { Grey = MathF.Max(brush.Grey, 0.85f * Feedback), Alpha = brush.Alpha * (1 - 0.45f * Feedback) };

    void Answer(bool isHovered, bool isPressed)
    {
        (hovered, pressed) = (isHovered, isPressed);
        (liftFrom, liftSince) = (Feedback > 0 ? Lift / Feedback : 0, Clock.RealTime);
        liftTo = !hovered || !AcceptsInput ? 0 : pressed ? -1 : 1;
    }
}
