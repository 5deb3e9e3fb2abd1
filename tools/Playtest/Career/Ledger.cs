using Gloamreach.LocalServer;

namespace Gloamreach.Playtest.Career;

/// <summary>What each source paid, week by week, told apart by the balances before and after each of its steps.</summary>
sealed class Ledger(Func<Currency, int> balance)
{
    public static readonly Currency[] Counted =
        [Currency.Rubies, Currency.EquipmentShards, Currency.ChampionShards, Currency.TalentShards];

    readonly SortedDictionary<int, SortedDictionary<string, Dictionary<Currency, long>>> weeks = [];

    /// <summary>Books what the step added to each balance; a step that spends is not booked here.</summary>
    public void Book(int week, string source, Action step)
    {
        var before = Counted.Select(balance).ToArray();
        step();
        for (var i = 0; i < Counted.Length; i++)
        {
            var gained = balance(Counted[i]) - before[i];
            if (gained <= 0)
                continue;
            var sources = weeks.TryGetValue(week, out var found) ? found : weeks[week] = [];
            var paid = sources.TryGetValue(source, out var line) ? line : sources[source] = [];
            paid[Counted[i]] = paid.GetValueOrDefault(Counted[i]) + gained;
        }
    }

    public long Rubies(Func<string, bool> sources, int weeksCounted) => weeks.Where(week => week.Key < weeksCounted)
        .SelectMany(week => week.Value).Where(line => sources(line.Key))
        .Sum(line => line.Value.GetValueOrDefault(Currency.Rubies));

    public object Report() => weeks.Select(week => new Dictionary<string, object>
    {
        ["week"] = week.Key + 1,
        ["paid"] = week.Value.ToDictionary(
            source => source.Key, source => source.Value.ToDictionary(line => Name(line.Key), line => line.Value)),
    }).ToList();

    public static string Name(Currency currency) => char.ToLowerInvariant(currency.ToString()[0]) + currency.ToString()[1..];
}
