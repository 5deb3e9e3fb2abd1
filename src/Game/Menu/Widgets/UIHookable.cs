/*
 * Answers a button's click by recording the node's position and scale and running one of three
 * tweens worked out from them. WhenStarted records them too, so that the effect methods and
 * ResetObject have real values before the first click.
 */
namespace Gloamreach.Game.Menu.Widgets;

/// <summary>A small there-and-back movement with which a button answers a click.</summary>
public sealed class UIHookable : Behaviour
{
    const float Seconds = 0.1f;

    public enum Effect { PopIn, PopOut, Jump }

    public Effect effect;

    Tween? tween;
    Vector3 originalPos, originalScale;

    public void OnClickMe()
    {
        // A click in mid-movement first puts the node back; otherwise a half-moved state would be
        // recorded as the original, and quick clicks would make the node drift.
        if (tween is { IsRunning: true })
            ResetObject();
        (originalPos, originalScale) = (Node.LocalPosition, Node.LocalScale);
        Action move = effect switch { Effect.PopIn => PopIn, Effect.PopOut => PopOut, _ => Jump };
        move();
    }

    public void PopIn() => tween = Tween.Scale(Node, originalScale * 0.75f, Seconds).PingPong(1);

    public void PopOut() => tween = Tween.Scale(Node, originalScale * 1.25f, Seconds).PingPong(1);

    public void Jump() => tween = Tween.MoveLocal(Node, originalPos + new Vector3(0, 15, 0), Seconds).PingPong(1);

    public void ResetObject()
    {
        tween?.Cancel();
        (Node.LocalPosition, Node.LocalScale) = (originalPos, originalScale);
    }

    protected override void WhenStarted()
    {
        (originalPos, originalScale) = (Node.LocalPosition, Node.LocalScale);
        Node.Require<Button>().Clicked += OnClickMe;
    }
}
