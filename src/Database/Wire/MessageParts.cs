namespace Gloamreach.Database.Wire;

/// <summary>
/// What a connection reads each call and its tables into, again and again: a message is done with once it is handled,
/// and one heard while another is being handled is read into new parts.
/// </summary>
sealed class MessageParts
{
    public TransactionUpdate Call { get; } = new();

    public List<TableUpdate> Tables { get; } = [];

    /// <summary>Every table update made so far, the first of them used for the next message.</summary>
    public List<TableUpdate> Made { get; } = [];

    /// <summary>The reducers heard of, so that a name is not read into a new string each time.</summary>
    public List<string> ReducerNames { get; } = [];
}
