using System.Runtime.CompilerServices;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>A plain record that lives inside an asset but has an Address of its own. It is never unloaded.</summary>
public abstract class SpacetimePOCO : ISpacetimeData
{
    [SpacetimeSerialize] public int Address;
    [SpacetimeSerialize] public string Type = "";

    public virtual string GetName() => throw new NotImplementedException();

    public int GetAddress() => Address;

    public Type FindType() => GetType();

    public void SetType() => Type = GetType().Name;

    public void SetAddress(int address) => Address = address;

    /// <inheritdoc cref="ContentKeys.Attached{T}"/>
    protected T? Attached<T>([CallerMemberName] string member = "") where T : class => ContentKeys.Attached<T>(Address, member);
}
