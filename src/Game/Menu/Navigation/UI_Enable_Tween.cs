namespace Gloamreach.Game.Menu.Navigation;

public enum TransitionType { None, ScaleUp, ScaleDown, FromLeft, FromRight, FromUp, FromDown, SlamIn }

public enum EaseType { None, Quad, Cubic, Quart, Sine, Expo, Circ, Elastic, Back, Bounce }

public enum LoopType { None, Once, PingPong }

/// <summary>
/// The entrance that a panel or row makes each time it is shown. Lists stagger their rows by setting the delay.
/// </summary>
public sealed class UI_Enable_Tween : Behaviour
{
    public float duration = 0.2f, delay, effectScale = 1;
    public TransitionType type;
    public EaseType easeType;
    public LoopType loopType;
    public bool hasFadeIn = true, protectInteractables = true;

    Widget rect = null!;
    Vector3 initScale, initPosition;
    Tween? fade, move;

    public Vector2 rectSize => rect.Size;

    // Named, not parsed from the family's name: an enum's first formatting and parsing compile where the page first opens.
    Ease Curve => easeType switch
    {
        EaseType.Quad => Ease.OutQuad,
        EaseType.Cubic => Ease.OutCubic,
        EaseType.Quart => Ease.OutQuart,
        EaseType.Sine => Ease.OutSine,
        EaseType.Expo => Ease.OutExpo,
        EaseType.Circ => Ease.OutCirc,
        EaseType.Elastic => Ease.OutElastic,
        EaseType.Back => Ease.OutBack,
        EaseType.Bounce => Ease.OutBounce,
        _ => Ease.Linear,
    };

    protected override void WhenCreated()
    {
        rect = Node.Require<Widget>();
        (initScale, initPosition) = (Node.LocalScale, Node.LocalPosition);
    }

    protected override void WhenEnabled()
    {
        if (hasFadeIn)
        {
            rect.Alpha = 0;
            rect.Interactable &= !protectInteractables;
        }

        StartRoutine(Enter());
    }

    protected override void WhenDisabled()
    {
        fade?.Cancel();
        move?.Cancel();
        if (move is not null)
            (Node.LocalScale, Node.LocalPosition) = (initScale, initPosition);
    }

    IEnumerator<Wait> Enter()
    {
        // Whoever has just made this row sets its delay after it is shown.
        yield return Wait.EndOfFrame;
        if (hasFadeIn)
        {
            fade = Tween.Value(Node, 0f, 1f, duration, alpha => rect.Alpha = alpha).After(delay)
                .Then(() => rect.Interactable |= protectInteractables);
        }

        move = type switch
        {
            TransitionType.ScaleUp => Grow(0),
            TransitionType.ScaleDown => Grow(1.5f * effectScale),
            // From the left and from below, the start mirrors the rest position's own offset.
            TransitionType.FromLeft => Slide(initPosition with { X = -initPosition.X - rectSize.X }),
            TransitionType.FromRight => Slide(initPosition with { X = initPosition.X + rectSize.X }),
            TransitionType.FromUp => Slide(initPosition with { Y = initPosition.Y + rectSize.Y }),
            TransitionType.FromDown => Slide(initPosition with { Y = -initPosition.Y - rectSize.Y }),
            TransitionType.SlamIn => Tween.Scale(Node, initScale * effectScale, duration / 2).After(delay).PingPong(1),
            _ => null,
        };
    }

    Tween Grow(float from)
    {
        Node.LocalScale = initScale * from;
        return Shaped(Tween.Scale(Node, initScale, duration));
    }

    Tween Slide(Vector3 from)
    {
        Node.LocalPosition = from;
        return Shaped(Tween.MoveLocal(Node, initPosition, duration));
    }

    Tween Shaped(Tween tween) => (loopType == LoopType.PingPong ? tween.PingPong() : tween).Eased(Curve).After(delay);
}
