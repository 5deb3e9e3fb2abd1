/*
 * The constructor reads the whole payload at once, and the accessors then give out what it found.
 * Parse checks the version and passes each section to the parser for its letter, skipping letters
 * it does not know. A blank payload leaves all three collections empty.
 */
using System.Globalization;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>What an opened chest gave, read from <c>LB1|C:address:amount,…|E:address,…|H:address:quality,…</c>.</summary>
public sealed class LootBoxMessage
{
    const string Version = "LB1";

    /// <summary>
    /// Ordered, so currencies come out as the payload first names them.
    /// </summary>
    readonly OrderedDictionary<int, int> _currency = [];
    readonly List<int> _equipment = [];
    readonly List<(int Address, int Quality)> _champions = [];

    /// <exception cref="FormatException">The version is unknown, or an entry is malformed.</exception>
    public LootBoxMessage(string? payload)
    {
        if (!string.IsNullOrWhiteSpace(payload))
            Parse(payload);
    }

    public IReadOnlyDictionary<int, int> LootBoxCurrency() => _currency;

    public IReadOnlyList<int> LootBoxEquipment() => _equipment;

    public IReadOnlyList<(int Address, int Quality)> LootBoxChampions() => _champions;

    static string[] Split(string text, char separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Text that is empty or too large for an int also ends in the exception.
    /// </summary>
    static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"'{text}' is no number");

    /// <summary>
    /// Parts after the second are ignored: "4:10:9" gives (4, 10), while "4" alone throws.
    /// </summary>
    static (int, int) Pair(string entry) => entry.Split(':') is [var first, var second, ..]
        ? (Number(first), Number(second))
        : throw new FormatException($"'{entry}' lacks its second part");

    void Parse(string payload)
    {
        // "LB1|C:7:50|E:3" leaves the sections "C:7:50" and "E:3".
        if (Split(payload, '|') is not [Version, .. var sections])
            throw new FormatException("Invalid loot box payload version");

        foreach (var section in sections)
        {
            if (section is ['C', ':', .. var currencies])
                ParseCurrency(currencies);
            else if (section is ['E', ':', .. var gear])
                ParseEquipment(gear);
            else if (section is ['H', ':', .. var champions])
                ParseChampions(champions);
        }
    }

    void ParseCurrency(string data)
    {
        // An address that comes twice keeps its last amount: "7:10,7:5" leaves 5.
        foreach (var (address, amount) in Split(data, ',').Select(Pair))
            _currency[address] = amount;
    }

    void ParseEquipment(string data) => _equipment.AddRange(Split(data, ',').Select(Number));

    void ParseChampions(string data) => _champions.AddRange(Split(data, ',').Select(Pair));
}
