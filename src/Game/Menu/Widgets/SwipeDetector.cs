using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Tells of sideways swipes that begin on its widget: once for every stretch of a long one.</summary>
public sealed class SwipeDetector : Behaviour, IPressable, IDraggable
{
    public bool detectSwipeAfterRelease;
    public float SWIPE_THRESHOLD = 20;
    public Action? onSwipeLeft, onSwipeRight, onSwipeEnd;

    Vector2 reference;

    public void PointerDown(Vector2 point) => reference = point;

    public void Drag(Vector2 point, Vector2 delta)
    {
        if (!detectSwipeAfterRelease)
            DetectSwipe(point);
    }

    public void PointerUp(Vector2 point) => DetectSwipe(point);

    protected override void WhenCreated() => Node.Require<Widget>().Solid = true;

    void DetectSwipe(Vector2 point)
    {
        var moved = Vector2.Abs(point - reference);
        if (MathF.Max(moved.X, moved.Y) <= SWIPE_THRESHOLD || moved.X == moved.Y)
        {
            onSwipeEnd?.Invoke();
            return;
        }

        if (moved.X > moved.Y)
            (point.X > reference.X ? onSwipeRight : onSwipeLeft)?.Invoke();
        reference = point;
    }
}
