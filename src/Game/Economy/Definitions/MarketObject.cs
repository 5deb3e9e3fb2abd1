/*
 * Ties a line of a listing to a champion or an item, from typed text or from a known address.
 * UpdateMatches searches the candidates of the context and stores the suggestions in matches;
 * GetValidAddress accepts a name only if it equals matches. Validate without arguments runs these
 * two in turn, while the other overload starts from the address.
 */
using Gloamreach.Game.Economy.Pickers;
using SpacetimeDB.Types;
using MarketContext = Gloamreach.Content.MarketContext;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>One line of a store listing: a champion, or a quantity of one item.</summary>
public sealed class MarketObject : SpacetimeClientData
{
    const int ShortestSearch = 4;

    [SpacetimeSerialize] public bool defunct;
    [SpacetimeSerialize] public MarketContext marketContext;
    [SpacetimeSerialize] public string targetName = "";
    public string matches = "";
    [SpacetimeSerialize] public int targetAddress;
    [SpacetimeSerialize] public int quantity = 1;

    /// <summary>A champion's quality, as a number in text.</summary>
    [SpacetimeSerialize] public string variable = "";

    public string oldTarget = "";

    public MarketContext MarketContext => marketContext;
    public int TargetAddress => targetAddress;
    public string TargetName => targetName;
    public int Quantity => quantity;
    public string Variable => variable;
    public bool IsDefunct => defunct;

    public override string GetName() => $"{targetAddress}_{nameof(MarketObject)}_{marketContext}_{AssetName}";

    /// <summary>Makes the context agree with the target, and forgets a target that does not exist.</summary>
    public void Validate(MarketListingData? listing)
    {
        // A set address decides the context, items before champions. An address in neither set
        // becomes 0 with the context Invalid, which has no candidates, so another context must be
        // picked before a name can resolve.
        if (targetAddress == 0)
        {
            // The name is compared with matches as last stored, since this overload does not
            // search anew.
            if (targetName.Length >= ShortestSearch)
                GetValidAddress(marketContext, targetName);
        }
        else if (NameMatches.Items.Contains(targetAddress))
            marketContext = MarketContext.Item;
        else if (NameMatches.Roster.Contains(targetAddress))
            marketContext = MarketContext.Champion;
        else
            (marketContext, targetAddress) = (MarketContext.Invalid, 0);
    }

    public void Validate()
    {
        // This must come first, because GetValidAddress compares the name with the refreshed
        // matches.
        UpdateMatches(marketContext, targetName);
        GetValidAddress(marketContext, targetName);
    }

    public void UpdateMatches(MarketContext context, string name)
    {
        // oldTarget remembers the last text searched, so unchanged text costs no new search.
        if (name != oldTarget && name.Length > 0)
            (oldTarget, matches) = (name, NameMatches.InOrder(Candidates(context).Select(item => item.Name()), name));
    }

    /// <summary>Takes the target once the one remaining suggestion has been typed in full.</summary>
    public void GetValidAddress(MarketContext context, string name)
    {
        // The lookup writes to local variables, so a failed one leaves the former target in place.
        if (name == matches && name.Length > 0 && Candidates(context).FindByName(name, out var address, out var completeName))
            (targetAddress, targetName) = (address, completeName);
    }

    static IEnumerable<IServerItem> Candidates(MarketContext context) => context switch
    {
        MarketContext.Champion => NameMatches.Roster.PlayerCharacters,
        MarketContext.Item => NameMatches.Items.Database,
        _ => [],
    };
}
