using Gloamreach.Game.Economy.Pickers;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>The group tags that are suggested to the author of a listing. The list is fixed content.</summary>
public sealed class MarketGroups
{
    public const string Key = "SpacetimeSO/Market Groupings";

    public List<string> Groups = ["Featured", "Champions", "Skins", "Boosts", "Bundles", "Items", "Other"];

    public static MarketGroups? Instance => ContentKeys.Find<MarketGroups>(Key);

    /// <summary>Any tag may be used, listed or not.</summary>
    public static bool TryRegister(string? text) => !string.IsNullOrWhiteSpace(text);

    public static bool TryUnregister(string? text) => false;

    public static bool TryGetBestMatches(string? tag, out List<string> matches)
    {
        matches = string.IsNullOrWhiteSpace(tag) ? [] : Instance?.Groups.FindAll(group => NameMatches.Matches(group, tag)) ?? [];
        return matches.Count > 0;
    }
}

/// <summary>Marks a store slot that is paid for in the game's own currency.</summary>
public sealed class MarketItemVirtual : Behaviour;
