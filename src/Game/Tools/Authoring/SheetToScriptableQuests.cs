/*
 * Parses pasted spreadsheet text into QuestData rows. ParseExcelData takes the default quest type
 * from the title, finds the header, maps column names to positions and hands each later line to
 * ParseQuestRow, which reads cells by column name. The rows still hold plain words for rewards and
 * prerequisites; QuestConversion resolves them through the lookups in the other half of this
 * class. Parsing keeps no state in the instance, as its methods are static.
 */
using System.Globalization;
using System.Reflection;
using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Tools.Authoring;

/// <summary>
/// Reads quest designs copied out of a spreadsheet: a title line, a header line and one quest a line, with tabs between cells.
/// A bad row is logged and passed over.
/// </summary>
public sealed partial class SheetToScriptableQuests
{
    /// <summary>Where the written quests go.</summary>
    public string path = "Assets/Data/Quests";

    public bool deleteCopies;

    /// <summary>The pasted sheet.</summary>
    public string excelGroupString = "";

    public Dictionary<string, QuestDefinition> existingQuests = [];
    public Dictionary<string, QuestRewardData> existingRewards = [];

    /// <summary>
    /// The header must be among this many lines, counted from the title and without blank ones.
    /// </summary>
    const int HeaderSearchLines = 5;

    /// <summary>
    /// Any of these words in a reward's name makes it an item, even beside "champion".
    /// </summary>
    static readonly string[] ItemWords = ["shard", "chest", "ruby", "talent", "equipment", "currency"];

    /// <summary>
    /// One parsed row. It is a class, so QuestConversion tells rows apart by reference, even when
    /// their contents agree.
    /// </summary>
    public sealed class QuestData
    {
        public string questName = "";
        public string? category;
        public string? description;
        public QuestType questType;
        public QuestTrigger trigger;
        public int targetCount = 1;
        /// <summary>
        /// Sets the order in which QuestConversion makes quests; 0 when the cell is empty or not a
        /// number.
        /// </summary>
        public int step;
        /// <summary>
        /// The name as written in the sheet, null for none. It must equal another row's questName
        /// exactly to be linked.
        /// </summary>
        public string? prerequisiteQuestName;
        public List<RewardInfo> rewards = [];

        /// <summary>Left empty by the row parser; built from the goal's words.</summary>
        public List<string>? specificTargets;
    }

    public sealed record RewardInfo(string itemName, int quantity, ClaimableContext context);

    public static List<QuestData> ParseExcelData(string excelString)
    {
        // Splitting on both characters and dropping empty pieces handles each style of line ending
        // and removes blank lines, which therefore do not count below.
        var lines = excelString.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 3)
        {
            Log.Error("Not enough lines in excel data!");
            return [];
        }

        var type = DetermineQuestType(lines[0]);
        Log.Info($"Detected quest type: {type} from line: {lines[0]}");
        // FindIndex gives -1 when no line has both headings, which the range check below turns
        // into an error. The match is case-sensitive.
        var header = Array.FindIndex(lines, line => line.Contains("Step") && line.Contains("Quest Name"));
        if (header is < 0 or >= HeaderSearchLines)
        {
            Log.Error("Could not find header line with 'Step' and 'Quest Name'");
            return [];
        }

        var columns = ParseColumns(lines[header]);
        Log.Info($"Found {columns.Count} columns: {string.Join(", ", columns.Keys)}");
        var quests = new List<QuestData>();
        foreach (var quest in lines.Skip(header + 1).Select(line => ParseQuestRow(line, columns, type)).OfType<QuestData>())
        {
            quests.Add(quest);
            Log.Info($"Parsed quest: {quest.questName} (Step {quest.step})");
        }

        return quests;
    }

    /// <summary>
    /// "One off" beats any cadence, and a cadence beats "timed": "Timed weekly" is Weekly, while
    /// "Timed" alone is Daily.
    /// </summary>
    public static QuestType DetermineQuestType(string firstLine) =>
        Has(firstLine, "one off") ? QuestType.OneOff
        : CadenceIn(firstLine) ?? (Has(firstLine, "timed") ? QuestType.Daily : QuestType.OneOff);

    /// <summary>
    /// Blank headings are skipped but still counted, so positions agree with the cells of a row:
    /// Step, blank, Goal gives Step 0 and Goal 2. A repeated heading keeps its last position.
    /// </summary>
    public static Dictionary<string, int> ParseColumns(string headerLine)
    {
        var columns = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var (position, name) in headerLine.Split('\t', StringSplitOptions.TrimEntries).Index())
        {
            if (name.Length > 0)
                columns[name] = position;
        }

        return columns;
    }

    public static QuestData? ParseQuestRow(string line, Dictionary<string, int> columns, QuestType questType)
    {
        var cells = line.Split('\t');
        if (cells.Length < 3)
        {
            Log.Warning($"Skipping line with too few cells: {line}");
            return null;
        }

        var quest = new QuestData
        {
            questName = Trimmed("Quest Name") ?? "", category = Trimmed("Category"), description = Trimmed("Goal"),
        };
        // TryParse writes 0 on failure, so a bad step is only logged and the row is kept.
        if (Cell("Step") is { } step && !int.TryParse(step, out quest.step))
            Log.Warning($"Could not parse step: {step}");

        if (quest.questName.Length == 0)
        {
            Log.Warning($"Skipping row with empty quest name at step {quest.step}");
            return null;
        }

        if (Cell("Trigger") is { } trigger)
            quest.trigger = ParseTrigger(trigger);
        else
            Log.Warning($"No trigger found for quest: {quest.questName}");

        // A dash, or text containing "None", means that the quest has no prerequisite.
        if (Trimmed("Requirement to Unlock") is { Length: > 0 } requirement and not "-" && !requirement.Contains("None"))
            quest.prerequisiteQuestName = requirement;

        if (Number(Cell("Red Ruby")) is > 0 and int rubies)
            quest.rewards.Add(new RewardInfo("ruby", rubies, ClaimableContext.Item));

        ParseOtherRewards(Cell("Other") ?? "", quest.rewards);
        // The row's own Time cell overrides the type taken from the title; an empty cell, or one
        // without a known cadence, leaves that type in place.
        quest.questType = CadenceIn(Cell("Time") ?? "") ?? questType;
        quest.targetCount = ExtractTargetCount(quest.description);
        return quest;

        string? Cell(string column) => TryGetCell(cells, columns, column, out var text) ? text : null;

        string? Trimmed(string column) => Cell(column)?.Trim();
    }

    /// <summary>
    /// A missing column, a row too short to reach it and an empty cell all give false and an empty
    /// value. Text is not trimmed here, so a cell of spaces counts as filled.
    /// </summary>
    public static bool TryGetCell(string[] cells, Dictionary<string, int> columns, string columnName, out string value)
    {
        value = columns.TryGetValue(columnName, out var position) ? cells.ElementAtOrDefault(position) ?? "" : "";
        return value.Length > 0;
    }

    public static QuestTrigger ParseTrigger(string triggerStr)
    {
        triggerStr = triggerStr.Trim();
        var name = triggerStr.Replace(" ", "").Replace("-", "");
        // TryParse also accepts numbers that no member has, which IsDefined rejects. Spaces and
        // hyphens are gone by now, so "On Slay Specific-Enemy" matches OnSlaySpecificEnemy.
        if (Enum.TryParse<QuestTrigger>(name, ignoreCase: true, out var trigger) && Enum.IsDefined(trigger))
            return trigger;

        Log.Warning($"Could not parse trigger: {triggerStr}, defaulting to None");
        return QuestTrigger.None;
    }

    /// <summary>
    /// Adds to the caller's list, which may already hold rubies. A lone dash or an empty text adds
    /// nothing.
    /// </summary>
    public static void ParseOtherRewards(string otherStr, List<RewardInfo> rewards)
    {
        const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        if (otherStr is not ("-" or "–"))
            rewards.AddRange(otherStr.Split(['\n', ','], Tidy).Select(ParseSingleReward));
    }

    /// <summary>
    /// Reads a leading number as the quantity: "3 Champion Shard" gives 3 of "champion shard", an
    /// item. Without one, the whole text is the name and the quantity is 1.
    /// </summary>
    public static RewardInfo ParseSingleReward(string rewardStr)
    {
        var pieces = rewardStr.Split(' ', 2);
        var (quantity, name) = int.TryParse(pieces[0], out var count) ? (count, pieces[^1]) : (1, rewardStr);
        return new RewardInfo(name.ToLowerInvariant(), quantity, DetermineRewardContext(name));
    }

    /// <summary>The item words win: a champion shard is an item.</summary>
    public static ClaimableContext DetermineRewardContext(string itemName) =>
        !ItemWords.Any(word => Has(itemName, word)) && (Has(itemName, "champion") || Has(itemName, "character"))
            ? ClaimableContext.Champion
            : ClaimableContext.Item;

    /// <summary>
    /// Takes the first word that is a number once its punctuation is trimmed: "Slay 1,000 foes in 5
    /// minutes." gives 1000. No description, or one without a number, gives 1.
    /// </summary>
    public static int ExtractTargetCount(string? description) =>
        description?.Split(' ').Select(word => Number(word.Trim('.', ',', '!', '?'))).FirstOrDefault(count => count is not null)
            ?? 1;

    /// <summary>
    /// Puts one underscore in place of each run of invalid characters and none at the ends, so
    /// "/A//B" becomes "A_B". Which characters are invalid depends on the operating system.
    /// </summary>
    public static string SanitizeFileName(string fileName) =>
        string.Join('_', fileName.Split(Path.GetInvalidFileNameChars(), StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Finds non-public instance fields only; a public field, or a private one declared in a base
    /// class, ends in the warning.
    /// </summary>
    public static void SetPrivateField(object obj, string fieldName, object? value)
    {
        if (obj.GetType().GetField(fieldName, BindingFlags.Instance | BindingFlags.NonPublic) is { } field)
            field.SetValue(obj, value);
        else
            Log.Warning($"Could not find field: {fieldName} on {obj.GetType().Name}");
    }

    /// <summary>
    /// Reads commas as thousands separators whatever the machine's culture, and gives null for null
    /// or non-numeric text.
    /// </summary>
    static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    /// <summary>
    /// Null means that no cadence was named, which leaves the default to the caller. The first
    /// match wins, so text with both "daily" and "weekly" is Daily.
    /// </summary>
    static QuestType? CadenceIn(string text) =>
        Has(text, "daily") ? QuestType.Daily
        : Has(text, "weekly") ? QuestType.Weekly
        : Has(text, "monthly") ? QuestType.Monthly
        : null;

    static bool Has(string text, string part) => text.Contains(part, StringComparison.OrdinalIgnoreCase);
}
