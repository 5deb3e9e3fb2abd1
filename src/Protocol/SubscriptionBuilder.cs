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

    /// <summary>Subscribes to every row of every table that the client reads.</summary>
    public void SubscribeToReadSet() => Subscribe([.. Schema.Tables.Select(table => $"SELECT * FROM {table.Name}")]);
}
