/*
 * Turns a parsed staff command into a change to one content table. Insert and Delete pick the
 * table from the command's target and pass it to the generic Store or Remove, which work on any
 * row type. Store matches the command's values by position to column names, converts each by the
 * type of its field or property, and puts the row in the table only once the whole of it has
 * passed IsUsable. Bad input is thrown as a Refusal, while an unknown target gives null.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Gloamreach.LocalServer.Staff;

/// <summary>
/// Stores or deletes one definition. An upload's values are the row's columns in order, less those that it omits; an omitted
/// column keeps its stored value.
/// </summary>
sealed class ContentUpload(TableSet tables, CommandLine command)
{
    /// <returns>The answer, or null when the target cannot be uploaded.</returns>
    public string? Insert() => command.Target switch
    {
        "card" => Store(tables.CardData),
        "effector" => Store(tables.EffectorData),
        "talent" => Store(tables.TalentData, Without<TalentDataEntry>("TalentCost"), new TalentDataEntry { TalentCost = 1 }),
        "quest_reward" => Store(tables.QuestRewards),
        "item" => Store(tables.ItemData),
        "champion" => Store(tables.ChampionData),
        "progress" => Store(tables.ProgressData),
        "progress_stage" => Store(tables.ProgressStages),
        "market_listing" => Store(tables.ListingData, Without<MarketListingDataEntry>("AmountSold", "IsDailyAndUsed")),
        "market_object" => Store(tables.ListingLines),
        "loot_chest" => Store(tables.Chests),
        "loot_chest_probability" => Store(tables.ChestOutcomes),
        "loot_chest_rarity_probability" => Store(tables.ChestRarities),
        "loot_chest_costs" =>
            Store(tables.ChestCosts, Without<ChestCosts>("RubyStack", "ChampionShardStack", "EquipmentShardStack")),
        "campaign" => Store(tables.Campaigns,
            [.. Without<CampaignEntry>("IsSquare", "ArenaRadious", "Index", "IsTest"), "IsSquare", "ArenaRadious", "Index"]),
        "enemy_table" => Store(tables.EnemyTables),
        "wildcard_deck" => Store(tables.Decks),
        "enemy_wave" => Store(tables.WaveData),
        _ => null,
    };

    /// <summary>
    /// Accepts a different set of targets from Insert: mail can only be deleted here, and a card
    /// only stored.
    /// </summary>
    public string? Delete() => command.Target switch
    {
        "campaign" => Remove(tables.Campaigns),
        "enemy_table" => Remove(tables.EnemyTables),
        "mail" => Remove(tables.MailTemplates),
        "wildcard_deck" => Remove(tables.Decks),
        "enemy_wave" => Remove(tables.WaveData),
        _ => null,
    };

    /// <summary>
    /// Reads the column names from the parameters of the type's longest constructor, so their order
    /// there is the order in which staff must type the values. Reordering or adding a parameter
    /// changes the command. A name in the omitted list must match the parameter's exactly, or the
    /// column stays expected.
    /// </summary>
    static string[] Without<T>(params string[] omitted) =>
    [
        .. typeof(T).GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)!
            .GetParameters().Select(column => column.Name!).Except(omitted),
    ];

    /// <summary>
    /// Only the first value, the address, is used; further ones are ignored.
    /// </summary>
    string Remove<T>(Rows<T> rows) where T : class
    {
        rows.Remove(rows.Require(command.Int(0), command.Target));
        return $"Deleted {command.Target} {command.Int(0)}.";
    }

    /// <summary>
    /// Columns defaults to all of the constructor's. For a new address the row starts from blank,
    /// or else from an object whose constructor never ran, so omitted columns stay zero or null; a
    /// new talent therefore needs its blank to start with a TalentCost of 1.
    /// </summary>
    string Store<T>(Rows<T> rows, string[]? columns = null, T? blank = null) where T : class
    {
        columns ??= Without<T>();
        // The address is the first value in each command, whatever the table.
        Refusal.Unless(command.Int(0) != 0, "A definition needs an address.");
        Refusal.Unless(
            command.Values.Count == columns.Length,
            $"{command.Target} takes {columns.Length} values and got {command.Values.Count}. A text may not hold a comma.");

        // Stored rows are shared and never changed, so the columns are set on a copy.
        var row = rows.Find(command.Int(0)) is { } stored
            ? (T)rows.Table.Decode(rows.Table.Encode(stored))
            : blank ?? (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        // A column's place in the list is also the index of its value, so the count checked above
        // must match exactly.
        foreach (var (position, column) in columns.Index())
        {
            if (typeof(T).GetField(column) is { } field)
                field.SetValue(row, Parse(position, column, field.FieldType));
            else if (typeof(T).GetProperty(column) is { } property)
                property.SetValue(row, Parse(position, column, property.PropertyType));
        }

        // Checked on the finished row and before Put, so a refused upload leaves the stored
        // definition as it was.
        Refusal.Unless(IsUsable(row), $"That {command.Target} cannot be used by the game.");
        return $"Stored {command.Target} {JsonSerializer.Serialize(rows.Put(row), RowCodec.JsonOptions)}";
    }

    /// <summary>
    /// Holds the rules that span a whole row or a range, which Parse cannot see from one value. A
    /// champion needs one base stat and one per-level stat for every PlayerStatistic, and an
    /// address list may not contain 0. Types not named here pass.
    /// </summary>
    static bool IsUsable(object row) => row switch
    {
        ChampionDataEntry champion =>
            champion is { CharacterBaseStats.Count: (int)PlayerStatistic.Count,
                CharacterPerLevelStats.Count: (int)PlayerStatistic.Count },
        ItemDataEntry item => item is { ItemQuality: < ItemQuality.Count, ItemSlot: < ItemSlot.Count },
        MarketListingDataEntry listing => listing.VirtualCost >= 0,
        CampaignEntry arena => arena is { Index: >= 0 } && Enum.IsDefined((GameMode)arena.GameMode),
        AddressList list => !list.Members.Contains(0),
        _ => true,
    };

    /// <summary>
    /// The target type picks the conversion, and anything unmatched is read as an int. Strings use
    /// Exact to keep their trailing blanks. ProgressType is stored as an int but typed as an enum
    /// member, so it is caught by column name before that fallback.
    /// </summary>
    object Parse(int position, string column, Type type)
    {
        var text = command.Text(position);
        return type == typeof(string) ? command.Exact(position)
            : type == typeof(bool) ? CommandLine.Parse<bool>(text)
            : type == typeof(long) ? CommandLine.Parse<long>(text)
            : type == typeof(float) ? Finite(CommandLine.Parse<float>(text))
            : type == typeof(List<int>) ? command.Integers(position)
            : type.IsEnum ? Member(type, text)
            : column == nameof(ProgressDefinitionEntry.ProgressType) ? (int)(ProgressType)Member(typeof(ProgressType), text)
            : command.Int(position);
    }

    /// <summary>
    /// Float parsing accepts NaN and Infinity, and turns an oversized number such as 1e50 into
    /// infinity, so a successful parse is not enough.
    /// </summary>
    static float Finite(float value) => float.IsFinite(value) ? value : throw new Refusal("A number must be finite.");

    /// <summary>
    /// Enum.TryParse also takes any number that fits, so "999" would parse without being a member;
    /// IsDefined turns it away. Names are case-sensitive.
    /// </summary>
    static object Member(Type enumeration, string text) =>
        Enum.TryParse(enumeration, text, out var member) && Enum.IsDefined(enumeration, member)
            ? member
            : throw new Refusal($"'{text}' is not a valid {enumeration.Name}.");
}
