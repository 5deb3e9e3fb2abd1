namespace SpacetimeDB.Types;

/// <summary>Gathers one subscription's callbacks, then sends its queries.</summary>
public sealed class SubscriptionBuilder(DbConnection connection, Action<IReadOnlyList<string>, Action, Action<Exception>> send)
{
    Action<SubscriptionEventContext>? applied;
    Action<ErrorContext, Exception>? failed;

    public SubscriptionBuilder OnApplied(Action<SubscriptionEventContext> callback)
    {
        applied += callback;
        return this;
    }

    public SubscriptionBuilder OnError(Action<ErrorContext, Exception> callback)
    {
        failed += callback;
        return this;
    }

    public void Subscribe(params IReadOnlyList<string> queries) =>
        send(queries, () => applied?.Invoke(new(connection)), error => failed?.Invoke(new(connection, error), error));

    /// <summary>Tables that the server keeps for its own rules, and that the client neither reads nor subscribes to.</summary>
    public static readonly IReadOnlySet<string> ServerOnly =
        new HashSet<string> { "campaign_drop_sheet", "skill_data_entry" };

    public static IEnumerable<TableSchema> ReadSet => Schema.Tables.Where(table => !ServerOnly.Contains(table.Name));

    /// <summary>Subscribes to every row of every table that the client reads.</summary>
    public void SubscribeToReadSet() => Subscribe(EveryRow(ReadSet));

    /// <summary>Subscribes to every row of every table, for a look at all that the server keeps.</summary>
    public void SubscribeToEveryTable() => Subscribe(EveryRow(Schema.Tables));

    static string[] EveryRow(IEnumerable<TableSchema> tables) => [.. tables.Select(table => $"SELECT * FROM {table.Name}")];
}
