namespace Gloamreach.Database;

/// <summary>The row record of a table.</summary>
public interface IRow<TSelf> : IBsatn<TSelf> where TSelf : class, IRow<TSelf>
{
    static abstract TableSchema<TSelf> Table { get; }

    /// <summary>Reads a row, keeping whatever is unchanged from <paramref name="like"/>, and like itself if all is.</summary>
    static abstract TSelf Read(ref BsatnReader reader, TSelf? like);

    /// <summary>
    /// The cache replaced <paramref name="before"/> and its listeners have heard of it. A row type whose listeners read its
    /// lists only while they hear gives back what <paramref name="after"/> does not hold.
    /// </summary>
    static virtual void Superseded(TSelf before, TSelf after)
    {
    }

    /// <summary>The cache deleted <paramref name="row"/> and its listeners have heard of it.</summary>
    static virtual void Deleted(TSelf row)
    {
    }
}

/// <summary>Reads the primary key at the start of a row, without moving the caller's reader.</summary>
public delegate TKey ReadKey<out TKey>(BsatnReader reader);

/// <summary>The arguments of one reducer call.</summary>
public interface IReducerArgs : IBsatn
{
    string ReducerName { get; }
}

/// <summary>Lets code that holds a list of tables get at each one's row and key types.</summary>
public interface ITableVisitor<out TResult>
{
    TResult Visit<TRow, TKey>(TableSchema<TRow, TKey> table) where TRow : class, IRow<TRow> where TKey : notnull;
}

/// <summary>What both ends know of a table.</summary>
public abstract class TableSchema(string name)
{
    public string Name => name;

    public abstract Type RowType { get; }

    public abstract TResult Accept<TResult>(ITableVisitor<TResult> visitor);

    public override string ToString() => name;
}

public abstract class TableSchema<TRow>(string name) : TableSchema(name), IEqualityComparer<TRow> where TRow : class, IRow<TRow>
{
    public override Type RowType => typeof(TRow);

    /// <summary>Whether two rows have the same primary key.</summary>
    public abstract bool Equals(TRow? x, TRow? y);

    public abstract int GetHashCode(TRow row);

    /// <summary>The row's primary key, as BSATN.</summary>
    public abstract byte[] EncodeKey(TRow row);

    /// <summary>The row in this primary key index that has the key of the row that the reader is at.</summary>
    internal abstract TRow? FindKeyOf(BsatnReader reader, RowIndex<TRow> primaryKey);
}

public sealed class TableSchema<TRow, TKey>(
    string name, Func<TRow, TKey> keyOf, Action<BsatnWriter, TKey> writeKey, ReadKey<TKey> readKey)
    : TableSchema<TRow>(name) where TRow : class, IRow<TRow> where TKey : notnull
{
    public TKey KeyOf(TRow row) => keyOf(row);

    public override bool Equals(TRow? x, TRow? y) => EqualityComparer<TKey>.Default.Equals(keyOf(x!), keyOf(y!));

    public override int GetHashCode(TRow row) => keyOf(row).GetHashCode();

    public override byte[] EncodeKey(TRow row)
    {
        var writer = BsatnWriter.Take();
        writeKey(writer, keyOf(row));
        return writer.Finish();
    }

    internal override TRow? FindKeyOf(BsatnReader reader, RowIndex<TRow> primaryKey) =>
        ((UniqueIndex<TKey, TRow>)primaryKey).Find(readKey(reader));

    public override TResult Accept<TResult>(ITableVisitor<TResult> visitor) => visitor.Visit(this);
}
