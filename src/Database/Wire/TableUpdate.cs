using System.Buffers.Binary;

namespace Gloamreach.Database.Wire;

/// <summary>What changed in one table. A delete and an insert of one primary key are an update.</summary>
public sealed record TableUpdate(uint TableId, string TableName, ulong RowCount, IReadOnlyList<RowChanges> Changes)
{
    // Only a connection's own, which it reads one message after another into, keeps changes to fill again.
    readonly List<RowChanges>? spares;

    TableUpdate() : this(0, "", 0, new List<RowChanges>()) => spares = [];

    public uint TableId { get; private set; } = TableId;

    public string TableName { get; private set; } = TableName;

    public ulong RowCount { get; private set; } = RowCount;

    public static TableUpdate Of(uint tableId, string tableName, IEnumerable<IBsatn> deletes, IEnumerable<IBsatn> inserts)
    {
        var changes = new RowChanges(RowList.Of(deletes), RowList.Of(inserts));
        return new(tableId, tableName, (ulong)(changes.Deletes.Offsets.Count + changes.Inserts.Offsets.Count), [changes]);
    }

    internal static List<TableUpdate> ReadAll(ref BsatnReader reader, Packing packing, MessageParts? into = null)
    {
        if (into is null)
        {
            return reader.ReadList(packing, static (ref table, packing) =>
            {
                var id = table.ReadUInt32();
                return new TableUpdate(id, ReadName(ref table, id), table.ReadUInt64(),
                    table.ReadList(packing, static (ref r, packing) => RowChanges.Read(ref r, packing)));
            });
        }

        var (tables, count) = (into.Tables, reader.ReadCount());
        tables.Clear();
        for (var i = 0; i < count; i++)
        {
            if (i == into.Made.Count)
                into.Made.Add(new TableUpdate());
            tables.Add(into.Made[i].ReadAgain(ref reader, packing));
        }

        return tables;
    }

    TableUpdate ReadAgain(ref BsatnReader reader, Packing packing)
    {
        TableId = reader.ReadUInt32();
        (TableName, RowCount) = (ReadName(ref reader, TableId), reader.ReadUInt64());
        var (changes, count) = ((List<RowChanges>)Changes, reader.ReadCount());
        changes.Clear();
        for (var i = 0; i < count; i++)
        {
            if (i == spares!.Count)
                spares.Add(new RowChanges(RowList.Spare(), RowList.Spare()));
            changes.Add(spares[i].ReadAgain(ref reader, packing));
        }

        return this;
    }

    // The same few tables are heard of in message after message, so each name is read into the string it was last time.
    [ThreadStatic]
    static string?[]? names;

    static string ReadName(ref BsatnReader reader, uint tableId)
    {
        names ??= new string?[128];
        ref var last = ref names[tableId % (uint)names.Length];
        return last = reader.ReadString(last);
    }

    /// <summary>
    /// One table of a message's list, its rows encoded straight into the frame and not first into arrays of their own: the
    /// same bytes as an update made by <see cref="Of"/>.
    /// </summary>
    public static void Write(BsatnWriter writer, uint tableId, string tableName, IReadOnlyList<IBsatn> deletes, IReadOnlyList<IBsatn> inserts)
    {
        writer.WriteUInt32(tableId);
        writer.WriteString(tableName);
        writer.WriteUInt64((ulong)(deletes.Count + inserts.Count));
        writer.WriteInt32(1);
        writer.WriteByte((byte)Compression.None);
        RowList.WriteRows(writer, deletes);
        RowList.WriteRows(writer, inserts);
    }

    internal static void WriteAll(BsatnWriter writer, IReadOnlyList<TableUpdate> tables) =>
        writer.WriteList(tables, (w, table) =>
        {
            w.WriteUInt32(table.TableId);
            w.WriteString(table.TableName);
            w.WriteUInt64(table.RowCount);
            w.WriteList(table.Changes, RowChanges.Write);
        });
}

public sealed record RowChanges(RowList Deletes, RowList Inserts)
{
    internal static RowChanges Read(ref BsatnReader reader, Packing packing)
    {
        var form = (Compression)reader.ReadTag(3);
        if (form == Compression.None)
            return new(RowList.Read(ref reader), RowList.Read(ref reader));

        var unpacked = new BsatnReader(packing.Unpack(reader.ReadBytes(), form).AsMemory());
        var changes = new RowChanges(RowList.Read(ref unpacked), RowList.Read(ref unpacked));
        unpacked.ExpectEnd();
        return changes;
    }

    /// <summary>Reads into the lists that it has, which are a connection's own.</summary>
    internal RowChanges ReadAgain(ref BsatnReader reader, Packing packing)
    {
        var form = (Compression)reader.ReadTag(3);
        if (form == Compression.None)
        {
            Deletes.ReadAgain(ref reader);
            Inserts.ReadAgain(ref reader);
            return this;
        }

        var unpacked = new BsatnReader(packing.Unpack(reader.ReadBytes(), form).AsMemory());
        Deletes.ReadAgain(ref unpacked);
        Inserts.ReadAgain(ref unpacked);
        unpacked.ExpectEnd();
        return this;
    }

    internal static void Write(BsatnWriter writer, RowChanges changes)
    {
        writer.WriteByte((byte)Compression.None);
        changes.Deletes.Write(writer);
        changes.Inserts.Write(writer);
    }
}

/// <summary>Rows end to end, with either their common size or the offset of each.</summary>
/// <remarks>Read from a frame, the bytes are that frame's own, so a large row is not copied on its way in.</remarks>
public sealed record RowList(ushort? RowSize, IReadOnlyList<ulong> Offsets, ReadOnlyMemory<byte> Bytes) : IBsatn<RowList>
{
    public ushort? RowSize { get; private set; } = RowSize;

    public IReadOnlyList<ulong> Offsets { get; private set; } = Offsets;

    public ReadOnlyMemory<byte> Bytes { get; private set; } = Bytes;

    static readonly ulong[] AtStart = [0];

    // A connection's own list, read into again for each message, keeps its offsets to fill again too.
    List<ulong>? spareOffsets;

    internal static RowList Spare() => new(null, [], Array.Empty<byte>()) { spareOffsets = [] };

    public static RowList Of(IReadOnlyList<IBsatn> rows)
    {
        if (rows.Count <= 1)
            return rows.Count == 0 ? new(null, [], Array.Empty<byte>()) : new(null, AtStart, Bsatn.Encode(rows[0]));

        var writer = BsatnWriter.Take();
        var offsets = new ulong[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            offsets[i] = (ulong)writer.Length;
            rows[i].Write(writer);
        }

        return new(null, offsets, writer.Finish());
    }

    public static RowList Of(IEnumerable<IBsatn> rows)
    {
        if (rows is IReadOnlyList<IBsatn> list)
            return Of(list);

        using var each = rows.GetEnumerator();
        if (!each.MoveNext())
            return new(null, [], Array.Empty<byte>());

        var first = each.Current;
        if (!each.MoveNext())
            return new(null, AtStart, Bsatn.Encode(first));

        var writer = BsatnWriter.Take();
        var offsets = new List<ulong>();
        do
        {
            offsets.Add((ulong)writer.Length);
            first.Write(writer);
            first = each.Current;
        }
        while (each.MoveNext());

        offsets.Add((ulong)writer.Length);
        first.Write(writer);
        return new(null, offsets, writer.Finish());
    }

    public List<TRow> Decode<TRow>() where TRow : class, IRow<TRow>
    {
        var reader = new BsatnReader(Bytes.Span);
        var rows = new List<TRow>();
        while (!reader.AtEnd)
            rows.Add(TRow.Read(ref reader));
        return rows;
    }

    public static RowList Read(ref BsatnReader reader) => reader.ReadTag(2) == 0
        ? new(reader.ReadUInt16(), [], reader.ReadBytesInPlace())
        : new(null, ReadOffsets(ref reader), reader.ReadBytesInPlace());

    internal void ReadAgain(ref BsatnReader reader)
    {
        if (reader.ReadTag(2) == 0)
            (RowSize, Offsets) = (reader.ReadUInt16(), []);
        else
            (RowSize, Offsets) = (null, ReadOffsets(ref reader, spareOffsets));
        Bytes = reader.ReadBytesInPlace();
    }

    // Nearly every list that a message carries is one row, or none, so those offsets are not read into lists of their own.
    static IReadOnlyList<ulong> ReadOffsets(ref BsatnReader reader, List<ulong>? into = null)
    {
        var ahead = reader;
        switch (ahead.ReadUInt32())
        {
            case 0:
                reader = ahead;
                return Array.Empty<ulong>();
            case 1 when ahead.ReadUInt64() == 0:
                reader = ahead;
                return AtStart;
            case var _ when into is null:
                return reader.ReadList((ref r) => r.ReadUInt64());
            default:
                into.Clear();
                for (var count = reader.ReadCount(); count > 0; count--)
                    into.Add(reader.ReadUInt64());
                return into;
        }
    }

    public void Write(BsatnWriter writer)
    {
        writer.WriteBoolean(RowSize is null);
        if (RowSize is { } size)
            writer.WriteUInt16(size);
        else
            writer.WriteList(Offsets, (w, offset) => w.WriteUInt64(offset));
        writer.WriteBytes(Bytes.Span);
    }

    /// <summary>
    /// Rows encoded straight into the frame, as a list of their bytes is written. Leaves room for the offsets and the length,
    /// which are known once the rows are written.
    /// </summary>
    internal static void WriteRows(BsatnWriter writer, IReadOnlyList<IBsatn> rows)
    {
        writer.WriteBoolean(true);
        writer.WriteInt32(rows.Count);
        var offsets = writer.Skip(rows.Count * sizeof(ulong));
        var length = writer.Skip(sizeof(int));
        var start = writer.Length;
        for (var i = 0; i < rows.Count; i++)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(writer.Patch(offsets + i * sizeof(ulong), sizeof(ulong)), (ulong)(writer.Length - start));
            rows[i].Write(writer);
        }

        BinaryPrimitives.WriteInt32LittleEndian(writer.Patch(length, sizeof(int)), writer.Length - start);
    }
}
