namespace Gloamreach.RecordGenerator;

/// <summary>The generated half of one record.</summary>
static class RecordSource
{
    public static string For(Record record, bool isReducer = false) => $$"""
        partial record {{record.Name}} : {{(record.Table is null ? "IBsatn" : "IRow")}}<{{record.FullName}}>
        {
            {{record.Each(c => $"public {c.Codec.Type} {c.Name} = {c.Name};")}}
            {{EmptyConstructor(record)}}
            {{Table(record)}}

            public static {{record.FullName}} Read(ref BsatnReader reader) => new({{record.Each(c => c.Codec.Read, ", ")}});

            public {{(isReducer ? "override" : "")}} void Write(BsatnWriter writer)
            {
                {{record.Each(c => c.Codec.Write(c.Name) + ";")}}
            }

            {{Equality(record)}}
        }
        """;

    static string EmptyConstructor(Record record) => record.Columns.Count == 0
        ? ""
        : $"public {record.Name}() : this({record.Each(c => $"{c.Name}: {c.Codec.Empty}", ", ")}) {{ }}";

    static string Table(Record record)
    {
        if (record.Table is null)
            return "";

        var key = record.Columns.Single(column => column.Is("Key"));
        return $$"""
            public static TableSchema<{{record.FullName}}, {{key.Codec.Type}}> Table { get; } =
                new("{{record.Table}}", static row => row.{{key.Name}}, static (writer, key) => {{key.Codec.Write("key")}});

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

    static string SameValue(Column column) => column.Codec.IsList
        ? $"Bsatn.ListsEqual({column.Name}, other.{column.Name})"
        : $"EqualityComparer<{column.Codec.Type}>.Default.Equals({column.Name}, other.{column.Name})";
}
