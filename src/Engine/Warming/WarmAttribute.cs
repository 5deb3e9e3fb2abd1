namespace Gloamreach.Engine;

/// <summary>
/// Registers what to get ready for an occasion, such as the menu or a fight (see <see cref="Warming"/>): on a type, its
/// code is compiled ahead; on a static field or property, the templates that its value holds are, with their copiers; on a
/// static method without parameters, it is run once, for code that only running compiles, such as a sort over values.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Method | AttributeTargets.Field
    | AttributeTargets.Property, AllowMultiple = true)]
public sealed class WarmAttribute(string occasion) : Attribute
{
    public string Occasion => occasion;

    /// <summary>
    /// For a method: it may run on any thread, beside the others. Otherwise it runs on the main thread, in a frame of its
    /// own, as one that reads the mirror must.
    /// </summary>
    public bool AnyThread { get; init; }
}
