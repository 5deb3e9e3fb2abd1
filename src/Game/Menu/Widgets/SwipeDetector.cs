/*
 * Keeps the start of a stretch and the latest pointer position, and compares them on release and,
 * unless detectSwipeAfterRelease is set, on every drag. A mainly sideways stretch beyond the
 * threshold raises left or right. The start then moves up to the pointer, so a long drag is
 * reported piece by piece.
 */
namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Tells of sideways swipes that begin on its widget: once for every stretch of a long one.</summary>
public sealed class SwipeDetector : Behaviour, IPressable, IDraggable
{
    public bool detectSwipeAfterRelease;
    public float SWIPE_THRESHOLD = 20;
    public Action? onSwipeLeft, onSwipeRight, onSwipeEnd;

    /// <summary>Where the pointer is, and where the present stretch began.</summary>
    Vector2 fingerDownPos, fingerUpPos;

    public bool TouchInsideBounds(Vector2 point) => Node.Require<Widget>().Contains(point);

    public float HorizontalMoveValue() => MathF.Abs(fingerDownPos.X - fingerUpPos.X);

    public float VerticalMoveValue() => MathF.Abs(fingerDownPos.Y - fingerUpPos.Y);

    public void OnSwipeLeft() => onSwipeLeft?.Invoke();

    public void OnSwipeRight() => onSwipeRight?.Invoke();

    public void DetectSwipe()
    {
        var (across, along) = (HorizontalMoveValue(), VerticalMoveValue());
        // A move that is too short or exactly diagonal leaves the start where it was, so small
        // moves add up until they pass the threshold.
        if (MathF.Max(across, along) <= SWIPE_THRESHOLD || across == along)
        {
            onSwipeEnd?.Invoke();
            return;
        }

        if (across > along && fingerDownPos.X > fingerUpPos.X)
            OnSwipeRight();
        else if (across > along)
            OnSwipeLeft();
        // A mainly vertical stretch also gets here, without raising anything, and measuring starts
        // again from the pointer.
        fingerUpPos = fingerDownPos;
    }

    public void PointerDown(Vector2 point) => fingerUpPos = fingerDownPos = point;

    public void Drag(Vector2 point, Vector2 delta)
    {
        fingerDownPos = point;
        if (!detectSwipeAfterRelease)
            DetectSwipe();
    }

    public void PointerUp(Vector2 point)
    {
        fingerDownPos = point;
        DetectSwipe();
    }

    protected override void WhenCreated() => Node.Require<Widget>().Solid = true;
}
