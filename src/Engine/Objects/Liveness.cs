using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Engine;

/// <summary>A reference outlives what it names. These tell "set and not destroyed" in one test.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsDestroyed: false };
}
