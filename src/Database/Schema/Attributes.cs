namespace Gloamreach.Database;

/// <summary>Generates a positional partial record's public fields, empty constructor, codec and value equality.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public class BsatnAttribute : Attribute;

/// <summary>A record that is the row of a table. Its handle on a connection is the wire name in Pascal case.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The primary key.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class KeyAttribute : Attribute;

/// <summary>A column that finds one row.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class UniqueAttribute : Attribute;

/// <summary>
/// A record read into one given back to <paramref name="pool"/>, a generic static class with <c>TryTake(out T)</c>, when it
/// has one, rather than a new one.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ReadIntoAttribute(Type pool) : Attribute
{
    public Type Pool { get; } = pool;
}

/// <summary>
/// A text column, of a row or of a call's record, whose few values come again and again: each is read once on each thread
/// that reads them.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class RepeatsAttribute : Attribute;

/// <summary>A column that filters rows.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class IndexAttribute : Attribute;

/// <summary>
/// A record whose nested records are a module's reducers. Generates their codecs and, beside it, the module's
/// <c>RemoteReducers</c>, <c>SetReducerFlags</c>, <c>RemoteTables</c> and <c>Schema</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ReducersAttribute : Attribute;
