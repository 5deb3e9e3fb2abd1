using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Engine;

/// <summary>Things that fall due, earliest first, and in the order they were added when due together.</summary>
sealed class Timetable<T>
{
    readonly PriorityQueue<T, (double Due, long Order)> queue = new();
    long added;

    public void Add(T item, double due) => queue.Enqueue(item, (due, added++));

    public bool TryTake(double now, [MaybeNullWhen(false)] out T item) =>
        queue.TryPeek(out item, out var next) && next.Due <= now + Clock.Slack && queue.TryDequeue(out item, out _);

    public void Clear() => queue.Clear();
}
