using System.Collections.Concurrent;

namespace Gloamreach.Engine;

/// <summary>Brings awaits, and anything posted from another thread, back to the start of a frame.</summary>
public static class MainThread
{
    static Inbox inbox = new();

    internal static SynchronizationContext Context => inbox;

    public static void Post(Action action) => inbox.Work.Enqueue(action);

    /// <summary>Lets a task run on by itself; if it fails, the exception is logged rather than lost.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.GetBaseException()),
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);

    // What is posted during the pump waits for the next one, so a loop that yields cannot hold the frame.
    internal static void Pump()
    {
        for (var count = inbox.Work.Count; count > 0 && inbox.Work.TryDequeue(out var action); count--)
            Guard.Raise(action);
    }

    internal static void Reset() => inbox = new();

    sealed class Inbox : SynchronizationContext
    {
        public ConcurrentQueue<Action> Work { get; } = [];

        public override void Post(SendOrPostCallback callback, object? state) => Work.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
