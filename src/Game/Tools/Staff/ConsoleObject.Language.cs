using System.Reflection;
using System.Text.RegularExpressions;

namespace Gloamreach.Game.Tools.Staff;

// Writing and checking command lines: category : target <signature>.
public sealed partial class ConsoleObject
{
    static readonly Type[] TargetsOfCategory =
    [
        typeof(GiveReducers), typeof(TakeReducers), typeof(CallReducers), typeof(InfoReducers), typeof(InsertReducers),
        typeof(DeleteReducers), typeof(PingReducers), typeof(LocalReducers),
    ];

    /// <summary>The targets whose wire name is not simply their name in lower case, in the order they are listed.</summary>
    static readonly string[] Spaced =
    [
        "SusResolved", "SusStatus", "BanStatus", "AllOnline", "AllOffline", "AllBanned", "AllSus", "AllSusUnresolved",
        "EnemyTable", "EnemyWave", "WildcardDeck", "SendMail", "SendMailGroup", "CompleteQuest", "ProgressStage", "MarketObject",
        "QuestReward", "MarketListing", "LootChest", "LootChestProbability", "LootChestRarityProbability", "LootChestCost",
        "Transfer", "TransferIdentity", "PlayerId",
    ];

    static readonly Dictionary<(Category, string), string> signatures = [];
    static readonly Dictionary<string, string> reducerNames = [];

    readonly Dictionary<Category, string> activeTargets = [];

    /// <summary>The chosen category, whose chosen target <see cref="BuildCommand"/> writes.</summary>
    public Category category;

    /// <summary>The arguments of every target, by category and member name; empty until it is built.</summary>
    public static IReadOnlyDictionary<(Category Category, string Target), string> SignatureMap => signatures;

    /// <summary>The wire names that are not simply the lower-case name, by the lower-case name.</summary>
    public static IReadOnlyDictionary<string, string> ReducerMap => reducerNames;

    /// <summary>The category and target names of a line, lower-cased; none without a colon.</summary>
    public static (string Category, string Target)? ReadLine(string cmd) =>
        cmd.Split(':') is [var category, var rest, ..]
            ? (category.Trim().ToLowerInvariant(), rest.Split('<')[0].Trim().ToLowerInvariant())
            : null;

    public static Category? FindCategory(string name) =>
        Enum.GetValues<Category>().Cast<Category?>().FirstOrDefault(category => Same($"{category}", name));

    /// <summary>A null or empty name comes back as it is.</summary>
    public static string NormalizeReducerName(string name) => string.IsNullOrEmpty(name)
        ? name
        : ReducerMap.GetValueOrDefault(name.ToLowerInvariant(), name.ToLowerInvariant());

    /// <summary>The member whose wire name is exactly the lower-case name given.</summary>
    public static string? FindTarget(Category category, string name) => SignatureMap.Keys
        .Where(key => key.Category == category)
        .Select(key => key.Target)
        .FirstOrDefault(target => NormalizeReducerName(target) == name);

    /// <summary>The line for the chosen category, its chosen target and the current signature.</summary>
    public string BuildCommand() => Format(category, GetActiveReducerName(category), signature);

    internal static string Format(Category category, string target, string? signature) =>
        $"{category.ToString().ToLowerInvariant()} : {NormalizeReducerName(target)} <{signature}>";

    /// <summary>Picks the target of a category, as the form does before it checks the arguments typed for it.</summary>
    public void Choose(Category category, string target) => (this.category, activeTargets[category]) = (category, target);

    /// <summary>The target that was last chosen in a category.</summary>
    public string GetActiveReducerName(Category cat) =>
        Enum.IsDefined(cat) ? activeTargets.GetValueOrDefault(cat, nameof(GiveReducers.None)) : "Unknown";

    public bool TryGetActiveReducerSignatureFormat(Category cat, out string? tooltip) =>
        SignatureMap.TryGetValue((cat, GetActiveReducerName(cat)), out tooltip);

    /// <summary>Whether the typed arguments fit a signature in number, and in type where it names a number or a flag.</summary>
    public static bool ValidateSignature(string inputSignature, string? expectedFormat)
    {
        if (string.IsNullOrWhiteSpace(expectedFormat))
            return true;

        var (input, format) = (Unbracketed(inputSignature), Unbracketed(expectedFormat));
        if (Same(format, "none"))
            return input.Length == 0;

        var arguments = input.Split(',', StringSplitOptions.TrimEntries);
        var types = format.Split(',').Select(parameter => parameter.Split(':').ElementAtOrDefault(1)?.Trim()).ToList();
        return arguments.Length == types.Count && types.Zip(arguments).All(pair => pair.First?.ToLowerInvariant() switch
        {
            "int" or "long" or "float" or "double" => Number.IsMatch(pair.Second),
            "bool" => bool.TryParse(pair.Second, out _),
            _ => true,
        });
    }

    public static string IntListToString(IEnumerable<int>? group) => $"[{string.Join(',', group ?? [])}]";

    static string Unbracketed(string text) => text.Trim().Trim('<', '>', ' ');

    static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>Refills both maps.</summary>
    public static void BuildSignatureMap()
    {
        signatures.Clear();
        foreach (var category in Enum.GetValues<Category>())
        {
            var targets = TargetsOfCategory[(int)category];
            foreach (var member in targets.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (member.Name != nameof(GiveReducers.None))
                    signatures[(category, member.Name)] = (member.GetCustomAttribute<SignatureAttribute>()
                        ?? targets.GetCustomAttribute<SignatureAttribute>()!).Text;
            }
        }

        reducerNames.Clear();
        foreach (var name in Spaced)
            reducerNames[name.ToLowerInvariant()] =
                name == nameof(InsertReducers.LootChestCost) ? "loot_chest_costs" : WordBreak.Replace(name, "_").ToLowerInvariant();
    }

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBreak { get; }

    [GeneratedRegex(@"^-?\d+(\.\d+)?$")]
    private static partial Regex Number { get; }
}
