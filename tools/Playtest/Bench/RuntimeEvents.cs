using System.Diagnostics.Tracing;

namespace Gloamreach.Playtest.Bench;

/// <summary>Listens to the runtime's own events of some kinds, in this process, without an outside tracer.</summary>
abstract class RuntimeEvents : EventListener
{
    /// <summary>
    /// The kinds listened to. The base constructor asks for them before a subclass's fields are set, so they are constant.
    /// </summary>
    protected abstract EventKeywords Kinds { get; }

    protected virtual EventLevel Level => EventLevel.Verbose;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, Level, Kinds);
    }

    protected static object? Payload(EventWrittenEventArgs written, string name) =>
        written.PayloadNames?.IndexOf(name) is >= 0 and var at ? written.Payload![at] : null;
}
