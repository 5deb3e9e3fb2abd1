namespace Gloamreach.Engine;

/// <summary>
/// A value that moves from one end to another over game time, starting with the next frame. It belongs to a node, by which it can
/// be cancelled and with which it is destroyed; it runs on while that node is inactive.
/// </summary>
[Warm(Warming.Pages)]
public sealed class Tween
{
    static readonly List<Tween> Running = [];

    readonly Node target;
    readonly float duration;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    Ease ease;
    float elapsed;
    int passes = 1;
    bool reverses;
    bool stopped;

    Tween(Node target, float duration, Func<Action<float>> begin)
    {
        (this.target, this.duration, this.begin) = (target, duration, begin);
        Running.Add(this);
    }

    public bool IsRunning => !stopped && !target.IsDestroyed;

    public static Tween Value(Node target, float from, float to, float seconds, Action<float> write) =>
        new(target, seconds, () => t => write(float.Lerp(from, to, t)));

    public static Tween Value(Node target, Vector2 from, Vector2 to, float seconds, Action<Vector2> write) =>
        Of(target, () => from, to, seconds, Vector2.Lerp, write);

    public static Tween Value(Node target, Vector3 from, Vector3 to, float seconds, Action<Vector3> write) =>
        Of(target, () => from, to, seconds, Vector3.Lerp, write);

    public static Tween Value(Node target, Color from, Color to, float seconds, Action<Color> write) =>
        Of(target, () => from, to, seconds, Color.Lerp, write);

    public static Tween Move(Node node, Vector3 to, float seconds) =>
        Of(node, () => node.Position, to, seconds, Vector3.Lerp, value => node.Position = value);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        Of(node, () => node.LocalPosition, to, seconds, Vector3.Lerp, value => node.LocalPosition = value);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        Of(node, () => node.LocalScale, to, seconds, Vector3.Lerp, value => node.LocalScale = value);

    public static Tween Turn(Node node, Quaternion to, float seconds) =>
        Of(node, () => node.LocalRotation, to, seconds, Quaternion.Slerp, value => node.LocalRotation = value);

    /// <summary>Tweens any type. The starting value is read once the delay has passed.</summary>
    public static Tween Of<T>(Node target, Func<T> read, T to, float seconds, Func<T, T, float, T> mix, Action<T> write) =>
        new(target, seconds, () =>
        {
            var from = read();
            return t => write(mix(from, to, t));
        });

    public static bool IsTweening(Node target) => Running.Exists(tween => tween.target == target && tween.IsRunning);

    /// <summary>Stops every tween of a node where it stands, without completing it.</summary>
    public static void Cancel(Node target)
    {
        foreach (var tween in Running)
            tween.stopped |= tween.target == target;
    }

    public void Cancel() => stopped = true;

    public Tween Eased(Ease easing)
    {
        ease = easing;
        return this;
    }

    public Tween After(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Starts over at each end, for ever unless a count is given.</summary>
    public Tween Loop(int times = int.MaxValue)
    {
        passes = times;
        return this;
    }

    /// <summary>Goes there and back, for ever unless a count of round trips is given.</summary>
    public Tween PingPong(int trips = int.MaxValue / 2)
    {
        reverses = true;
        return Loop(trips * 2);
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    internal static void AdvanceAll(float seconds)
    {
        // Tweens that a callback starts wait for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            try
            {
                if (tween.IsRunning)
                    tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                tween.Cancel();
                Log.Exception(exception, $"A tween of '{tween.target.Path}'");
            }
        }

        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    void Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed < 0)
            return;

        var progress = duration > 0 ? MathF.Min(elapsed / duration, passes) : passes;
        var finished = progress >= passes;
        var t = reverses ? 1 - MathF.Abs(progress % 2 - 1) : finished ? 1 : progress % 1;
        (apply ??= begin())(ease.Evaluate(t));
        if (!finished || stopped)
            return;

        stopped = true;
        completed?.Invoke();
    }
}
