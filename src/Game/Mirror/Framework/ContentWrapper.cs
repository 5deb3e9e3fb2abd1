using Gloamreach.Database;

namespace Gloamreach.Game.Mirror;

/// <summary>A row that names an Address, with the server's blueprint row and the client's content asset for it.</summary>
public abstract class ContentWrapper<T, V, TBlueprint, TAsset> : RowWrapper<T, V>
    where T : class, IRow<T>
    where V : ContentWrapper<T, V, TBlueprint, TAsset>
    where TBlueprint : class, IRow<TBlueprint>
    where TAsset : class, ISpacetimeData
{
    int address;
    TBlueprint? blueprint;
    TAsset? asset;

    /// <summary>
    /// Read afresh, since the server may rewrite it: staff put a listing on sale, and a pass gets its dates, that way. One
    /// kept from the bind would show a price that the server no longer asks.
    /// </summary>
    public TBlueprint? Blueprint => blueprint = SpacetimeQuery.Find<TBlueprint>(address) ?? blueprint;

    /// <summary>
    /// All content is in memory, so it is loaded when first asked for, and asked for again while it is missing.
    /// </summary>
    public TAsset? ClientData => asset ??= SpacetimeCollection.TryGet<TAsset>(address, out var found) ? found : null;

    public Task<TAsset?> GetClientDataAsync() => Task.FromResult(ClientData);

    public void UnloadClientData() => asset = null;

    protected abstract int AddressOf(T row);

    protected override void WhenBound(T row) => Resolve(AddressOf(row));

    protected void Resolve(int content) =>
        (address, blueprint, asset) = (content, SpacetimeQuery.Find<TBlueprint>(content), null);

    /// <summary>For a row that names its content anew: an Address of 0 names none, and keeps the last blueprint.</summary>
    protected void Refresh(int content)
    {
        if (content == 0)
            asset = null;
        else if (content != address)
            Resolve(content);
        else
            blueprint = SpacetimeQuery.Find<TBlueprint>(content);
    }
}
