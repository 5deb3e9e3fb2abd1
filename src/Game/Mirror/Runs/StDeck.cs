using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The wildcards picked in this run, one row a pick.</summary>
public sealed class StDeck : TableMirror<Card, StCard>
{
    protected override bool ReplacesKnownRows => true;

    public List<StCard> AllCards => [.. Held];

    protected override bool AnnouncesCachedRows => false;

    public StCard? FindCard(ulong serverId) => Find(serverId);

    public IEnumerable<StCard> GetCard(int address) => Held.Where(card => card.Data.Address == address);

    public int CardCount() => Held.Count;

    /// <summary>A card's level is the number of its copies.</summary>
    public int CardLevel(int address) => GetCard(address).Count();
}

/// <summary>One picked wildcard.</summary>
public sealed class StCard : ContentWrapper<Card, StCard, CardEntry, CardAsset>
{
    protected override int AddressOf(Card row) => row.Address;
}
