/*
 * Finds a campaign from part of its name, ignoring case, and lists each name that fits. Both
 * overloads run the same search, which is skipped while the text is unchanged and an address is
 * stored.
 */
namespace Gloamreach.Game.Economy.Pickers;

/// <summary>Picks the first arena whose name contains the typed text.</summary>
public sealed class SearchMap : IRefresher
{
    public int displayAddress;
    public string mapMatch = "";
    public string mapMatches = "";
    public string oldTarget = "";
    public int storedAddress;

    public void UpdateMatches(out string target) => UpdateMatches(out target, out _);

    public void UpdateMatches(out string target, out int address)
    {
        var blank = string.IsNullOrWhiteSpace(mapMatch);
        if (oldTarget != mapMatch || storedAddress == 0)
        {
            // An empty list for blank text makes the address 0 and the suggestions None; otherwise
            // a blank would match the first campaign.
            var campaigns = blank ? [] : SpacetimeCollection.GetAll<CampaignAsset>();
            oldTarget = mapMatch;
            // First means first in the collection, which need not be the first name in the sorted
            // suggestions.
            storedAddress = campaigns.Find(campaign => NameMatches.Matches(campaign.CampaignName, mapMatch))?.Address ?? 0;
            mapMatches = NameMatches.Sorted(campaigns.Select(campaign => campaign.CampaignName), mapMatch);
        }

        target = blank ? "" : mapMatch;
        address = displayAddress = storedAddress;
    }

    public void Reset()
    {
        mapMatch = mapMatches = oldTarget = "";
        storedAddress = displayAddress = 0;
    }
}
