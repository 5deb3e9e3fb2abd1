using System.Collections.Concurrent;

namespace Gloamreach.LocalServer.Rules;

/// <summary>Quests name arenas, champions and enemies by text, which is compared without regard to case or spacing.</summary>
static class Names
{
    // Every kill names its arena, and only the content's few names come here, so each is worked out once; a bound keeps
    // any other text from filling memory.
    const int MostRemembered = 4096;
    static readonly ConcurrentDictionary<string, string> normalized = new();

    public static string Normalize(string name)
    {
        if (normalized.TryGetValue(name, out var known))
            return known;

        var result = string.Join(' ', name.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();
        if (normalized.Count < MostRemembered)
            normalized.TryAdd(name, result);
        return result;
    }

    public static bool Match(string a, string b) => Normalize(a) == Normalize(b);

    /// <summary>The same text for the same names in any order.</summary>
    public static string Key(ReadOnlySpan<string> names) => names switch
    {
        [] => "",
        [var one] => Normalize(one),
        _ => string.Join('|', names.ToArray().Select(Normalize).Order(StringComparer.Ordinal)),
    };

    extension(World world)
    {
        public ChampionDataEntry ChampionNamed(string name) => Named(world.Tables.ChampionData, row => row.CharacterName, name);

        public CampaignEntry ArenaNamed(string name) => Named(world.Tables.Campaigns, row => row.CampaignName, name);

        public ItemDataEntry ItemNamed(string name) => Named(world.Tables.ItemData, row => row.ItemName, name);
    }

    static T Named<T>(Rows<T> rows, Func<T, string> nameOf, string name) where T : class =>
        rows.FirstOrDefault(row => Match(nameOf(row), name)) ?? throw new Refusal($"Nothing of that kind is called {name}.");
}
