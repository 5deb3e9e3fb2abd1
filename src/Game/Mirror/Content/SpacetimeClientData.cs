using System.Runtime.CompilerServices;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>A content asset: built on first request and cached until its scene ends.</summary>
public abstract class SpacetimeClientData : ISpacetimeData
{
    [SpacetimeSerialize] public int Address;
    [SpacetimeSerialize] public string Type = "";

    /// <summary>The name that the asset is filed under.</summary>
    public string AssetName = "";

    public virtual string GetName() =>
        throw new NotImplementedException($"{GetType().Name} does not propertly implement ISpacetimeData `GetName()`.");

    public int GetAddress() => Address;

    public Type FindType() => GetType();

    public void SetType() => Type = GetType().FullName!;

    public virtual void SetAddress(int address) => Address = address;

    /// <summary>Called when the registry lets go of the asset.</summary>
    public virtual void Release()
    {
    }

    /// <inheritdoc cref="ContentKeys.Attached{T}"/>
    protected T? Attached<T>([CallerMemberName] string member = "") where T : class => ContentKeys.Attached<T>(Address, member);
}
