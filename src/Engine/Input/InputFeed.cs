/*
 * Queues input in arrival order and applies it to Input once a frame, until an event has to wait.
 * Delivery first clears the values that last a single frame, then works from the front of the
 * queue. A refused event stays there and holds back everything behind it, so order survives across
 * frames.
 */
namespace Gloamreach.Engine;

/// <summary>
/// Where a window, or a script, puts input. A button changes at most once a frame, so a click that is quicker than a
/// frame is still seen as a press and then a release.
/// </summary>
[Warm(Warming.Pages)]
public static class InputFeed
{
    static readonly Queue<Event> Pending = [];

    enum Kind { Move, Button, Wheel, Key, Text }

    public static bool IsDrained => Pending.Count == 0;

    public static void MovePointer(Vector2 position) => Pending.Enqueue(new(Kind.Move, Amount: position));

    public static void SetPointer(bool held) => Pending.Enqueue(new(Kind.Button, held));

    public static void TurnWheel(float notches) => Pending.Enqueue(new(Kind.Wheel, Amount: new(0, notches)));

    public static void SetKey(Key key, bool held) => Pending.Enqueue(new(Kind.Key, held, key));

    public static void Type(string text) => Pending.Enqueue(new(Kind.Text, Text: text));

    internal static void Deliver()
    {
        Input.Changed.Clear();
        (Input.PointerChanged, Input.Wheel, Input.TypedText) = (false, 0, "");
        while (Pending.TryPeek(out var next) && TryApply(next))
            Pending.Dequeue();
    }

    internal static void Reset()
    {
        Pending.Clear();
        Input.Held.Clear();
        (Input.PointerHeld, Input.PointerPosition) = (false, default);
        // With the queue already empty, this only clears the per-frame values.
        Deliver();
    }

    static bool TryApply(Event next)
    {
        switch (next.Kind)
        {
            // Moves wait behind a button change too, so the pointer stays where the click
            // happened. Press, release and move queued together take three frames, one each.
            case Kind.Move or Kind.Button when Input.PointerChanged:
            case Kind.Key when Input.Changed.Contains(next.Key):
                return false;
            case Kind.Move:
                Input.PointerPosition = next.Amount;
                break;
            // The right side is evaluated before either assignment, so the comparison sees the old
            // state, and repeating that state is no change.
            case Kind.Button:
                (Input.PointerChanged, Input.PointerHeld) = (Input.PointerHeld != next.Held, next.Held);
                break;
            case Kind.Wheel:
                Input.Wheel += next.Amount.Y;
                break;
            // The guard itself updates Held and is true only when the key's state flips. A
            // repeated key-down matches no case and is consumed without effect.
            case Kind.Key when next.Held ? Input.Held.Add(next.Key) : Input.Held.Remove(next.Key):
                Input.Changed.Add(next.Key);
                break;
            case Kind.Text:
                Input.TypedText += next.Text;
                break;
        }

        return true;
    }

    readonly record struct Event(Kind Kind, bool Held = false, Key Key = default, Vector2 Amount = default, string Text = "");
}
