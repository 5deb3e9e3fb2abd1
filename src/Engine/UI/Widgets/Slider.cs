/*
 * Turns a press or drag into a value between Min and Max, and shows it through an optional fill
 * and handle. Pointer input goes through Value, which raises Changed, while SetQuietly does the
 * clamping and display for both.
 */
namespace Gloamreach.Engine.UI;

/// <summary>A value picked along the widget's width.</summary>
public class Slider : Widget, IPressable, IDraggable
{
    [Authored] float current;

    public Slider() => Solid = true;

    [Authored] public Action<float>? Changed;
    public Image? Filled;
    public Widget? Handle;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Raises <see cref="Changed"/> when it is set to something new.</summary>
    public float Value
    {
        get => current;
        set
        {
            // Compared after clamping, so setting 25 when Max is 20 and the value is already 20
            // raises nothing.
            var before = current;
            SetQuietly(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    public void SetQuietly(float value)
    {
        current = MathF.Max(Min, MathF.Min(Max, value));
        // An empty range gives 0 rather than a division by zero.
        var share = Max > Min ? (current - Min) / (Max - Min) : 0;
        Filled?.Fill = share;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new(share, 0.5f);
    }

    public void PointerDown(Vector2 point) => Pick(point);

    public void Drag(Vector2 point, Vector2 delta) => Pick(point);

    /// <summary>
    /// A press at 50 of a width of 200, from 0 to 10, gives 2.5. Past either end the result leaves
    /// the range, and SetQuietly brings it back.
    /// </summary>
    void Pick(Vector2 point)
    {
        if (AcceptsInput)
            Value = float.Lerp(Min, Max, ToLocal(point).X / Size.X);
    }
}
