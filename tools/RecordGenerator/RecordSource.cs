/*
 * Writes the other half of a partial record: its fields, empty constructor, reading, writing,
 * table schema and equality. For assembles the pieces, and each helper returns an empty string
 * where its piece does not apply. Columns are read and written in declaration order, which is the
 * wire order, so Read, Write and PeekKey must all keep to it. The expressions for single values
 * come from each column's Codec.
 */
namespace Gloamreach.RecordGenerator;

/// <summary>The generated half of one record.</summary>
static class RecordSource
{
    /// <summary>
    /// The fields take the place of the positional properties and can be assigned, which ReadInto
    /// needs to refill a pooled record. A reducer's Write overrides one from its base type, hence
    /// the flag.
    /// </summary>
    public static string For(Record record, bool isReducer = false) => $$"""
        partial {{record.Keyword}} {{record.Name}} : {{(record.Table is null ? "IBsatn" : "IRow")}}<{{record.FullName}}>
        {
            {{record.Each(c => $"public {c.Codec.Type} {c.Name} = {c.Name};")}}
            {{record.Each(Seen)}}
            {{EmptyConstructor(record)}}
            {{Table(record)}}

            public static {{record.FullName}} Read(ref BsatnReader reader) => Read(ref reader, {{(record.IsStruct ? "default" : "null")}});

            {{ReadLike(record)}}

            public {{(isReducer ? "override" : "")}} void Write(BsatnWriter writer)
            {
                {{record.Each(c => c.Codec.Write(c.Name) + ";")}}
            }

            {{Equality(record)}}
        }
        """;

    // A value type is copied whole, so only what its fields refer to is worth taking from the earlier one.
    static string ReadLike(Record record) => record.IsStruct
        ? $$"""
            public static {{record.FullName}} Read(ref BsatnReader reader, {{record.FullName}} like) =>
                new({{record.Each(c => c.Codec.ReadLike($"like.{c.Name}") ?? c.Codec.Read, ", ")}});
            """
        : $$"""
            /// <summary>Reads a value, and hands back <paramref name="like"/> if it is the same one.</summary>
            public static {{record.FullName}} Read(ref BsatnReader reader, {{record.FullName}}? like)
            {
                {{record.Each(c => $"var {Local(c)} = {c.Codec.ReadLike($"like?.{c.Name}") ?? c.Codec.Read};")}}
                if ({{string.Join(" && ", ["like is not null", .. record.Columns.Select(Same)])}})
                    return like;

                {{ReadInto(record)}}
                return {{(record.Shares ? $"Shared({record.Each(Local, ", ")}) ?? " : "")}}new({{record.Each(Local, ", ")}});
            }
            """;

    // One given back to the record's pool is filled with what was read.
    static string ReadInto(Record record) => record.Pool is not { } pool
        ? ""
        : $$"""
            if ({{pool}}<{{record.FullName}}>.TryTake(out var reused))
            {
                {{record.Each(c => $"reused.{c.Name} = {Local(c)};")}}
                return reused;
            }
            """;

    /// <summary>
    /// A column Life is read into readLife. ReadLike declares these locals, and ReadInto and Same
    /// refer to them, so all go through this name.
    /// </summary>
    static string Local(Column column) => "read" + column.Name;

    /// <summary>
    /// Has no initializer because one on a thread-static field would run for a single thread only.
    /// The read expression creates the list on each thread's first use.
    /// </summary>
    static string Seen(Column column) => column.Codec.SeenColumn is { } name
        ? $"[global::System.ThreadStatic] static global::System.Collections.Generic.List<string>? {Column.SeenField(name)};"
        : "";

    // A list read against an earlier one is that one exactly when none of its items changed.
    static string Same(Column column) => column.Codec.IsList
        ? $"ReferenceEquals({Local(column)}, like.{column.Name})"
        : $"EqualityComparer<{column.Codec.Type}>.Default.Equals({Local(column)}, like.{column.Name})";

    /// <summary>
    /// A record without columns can already be made with no arguments. For Item(int Count, string
    /// Name) this gives Item() : this(Count: default(int), Name: ""), with the arguments named.
    /// </summary>
    static string EmptyConstructor(Record record) => record.Columns.Count == 0
        ? ""
        : $"public {record.Name}() : this({record.Each(c => $"{c.Name}: {c.Codec.Empty}", ", ")}) {{ }}";

    /// <summary>
    /// Values on the wire can only be passed by reading them, so each column before the key is read
    /// and discarded. With columns A, B, Id and Note, and Id the key, it reads A and B, returns Id
    /// and never reaches Note.
    /// </summary>
    static string PeekKey(Record record, Column key) =>
        string.Concat(record.Columns.TakeWhile(column => column != key).Select(column => $"_ = {column.Codec.Read}; "))
        + $"return {key.Codec.Read};";

    static string Table(Record record)
    {
        if (record.Table is null)
            return "";

        // Throws unless exactly one column is marked as the key, so a table's row needs one and
        // cannot have a compound key.
        var key = record.Columns.Single(column => column.Is("Key"));
        return $$"""
            public static TableSchema<{{record.FullName}}, {{key.Codec.Type}}> Table { get; } =
                new("{{record.Table}}", static row => row.{{key.Name}}, static (writer, key) => {{key.Codec.Write("key")}},
                    static reader => { {{PeekKey(record, key)}} });

            static TableSchema<{{record.FullName}}> IRow<{{record.FullName}}>.Table => Table;
            """;
    }

    // The compiler's own equality is right for everything but lists.
    static string Equality(Record record) => !record.Columns.Any(column => column.Codec.IsList) ? "" : $$"""
        public bool Equals({{record.FullName}}? other) => other is not null && {{record.Each(SameValue, " && ")}};

        public override int GetHashCode()
        {
            var hash = new global::System.HashCode();
            {{record.Each(c => $"hash.Add({c.Name}{(c.Codec.IsList ? "?.Count" : "")});")}}
            return hash.ToHashCode();
        }
        """;

    /// <summary>
    /// Compares lists by their items, where Same only asks whether a read handed back the earlier
    /// list. The generated hash takes just a list's count: two equal lists of 3 items hash alike,
    /// and so may two different ones, which Equals then tells apart.
    /// </summary>
    static string SameValue(Column column) => column.Codec.IsList
        ? $"Bsatn.ListsEqual({column.Name}, other.{column.Name})"
        : $"EqualityComparer<{column.Codec.Type}>.Default.Equals({column.Name}, other.{column.Name})";
}
