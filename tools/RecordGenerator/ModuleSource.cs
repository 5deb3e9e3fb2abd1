/*
 * Builds the C# text that ties a module's reducers and tables together: decoding by name, sending
 * and raising calls, the schema and the table handles. For takes the reducers from the module's
 * nested types and the tables from the rows it is given, and fills one large template. Sender and
 * Handle write the part for one reducer or one table, and RecordSource supplies each reducer's own
 * serialization. Names must agree between the parts, since the constructor, properties and handle
 * classes refer to one another by them.
 */
using Microsoft.CodeAnalysis;

namespace Gloamreach.RecordGenerator;

/// <summary>Everything that lists a module's reducers or tables.</summary>
static class ModuleSource
{
    /// <summary>
    /// Each row must have a wire name, because HandleName reads it without a check.
    /// </summary>
    public static string For(INamedTypeSymbol module, IEnumerable<Record> rows)
    {
        // Takes every nested type as a reducer, so a helper type nested in the module would get a
        // sender and a Decode case too.
        var reducers = module.GetTypeMembers().Select(type => new Record(type)).ToList();
        // Ordinal sorting makes the output independent of the order in which rows arrive and of
        // the machine's culture.
        var tables = rows.OrderBy(row => row.Table, StringComparer.Ordinal).ToList();
        // With two dollar signs, only doubled braces are filled in; single ones are the generated
        // code's own.
        return $$"""
            partial record {{module.Name}}
            {
                /// <summary>
                /// Decodes a call by wire name: null for an unknown name, an exception for malformed arguments.
                /// </summary>
                public static {{module.Name}}? Decode(string name, global::System.ReadOnlySpan<byte> arguments) => name switch
                {
                    {{Each(reducers, r => $"\"{r.Name}\" => Bsatn.Decode<{r.FullName}>(arguments),")}}
                    _ => null,
                };

                {{Each(reducers, r => $"partial record {r.Name} {{ public override string ReducerName => \"{r.Name}\"; }}")}}
                {{Each(reducers, r => RecordSource.For(r, isReducer: true))}}
            }

            public sealed class SetReducerFlags
            {
                {{Each(reducers, r => $"public CallReducerFlags {r.Name}Flags;")}}
            }

            public sealed class RemoteReducers(DbConnection connection)
            {
                {{Each(reducers, Sender)}}

                /// <summary>Any call has been answered, whichever its reducer and its outcome.</summary>
                public event global::System.Action<EventContext>? Answered;

                // A call's arguments are read only for a reducer that someone follows.
                internal void Raise(EventContext context)
                {
                    Answered?.Invoke(context);
                    switch (context.Event?.ReducerName)
                    {
                        {{Each(reducers, r => $"case \"{r.Name}\" when On{r.Name} is {{ }} on && context.Event.Reducer is {r.FullName} call: on(context, call); break;")}}
                    }
                }
            }

            public static class Schema
            {
                public static IReadOnlyList<TableSchema> Tables { get; } =
                    [{{Each(tables, t => $"{t.FullName}.Table,")}}];

                public static IReadOnlyList<string> ReducerNames { get; } =
                    [{{Each(reducers, r => $"\"{r.Name}\",")}}];
            }

            partial class RemoteTables
            {
                internal RemoteTables()
                {
                    {{Each(tables, t => $"{HandleName(t)} = Keep(new {HandleName(t)}Handle());")}}
                }

                {{Each(tables, Handle)}}
            }
            """;
    }

    /// <summary>
    /// For a reducer Move(int StepCount) this writes an event OnMove and a method Move(int
    /// stepCount) that passes a new Move and its MoveFlags to the connection. A batched reducer
    /// also gets a field lastMove.
    /// </summary>
    static string Sender(Record reducer) => $$"""
        public event global::System.Action<EventContext, {{reducer.FullName}}>? On{{reducer.Name}};

        {{(Batched(reducer) ? $"{reducer.FullName}? last{reducer.Name};" : "")}}

        public void {{reducer.Name}}({{reducer.Each(c => $"{c.Codec.Type} {Camel(c.Name)}", ", ")}}) => connection.Call(
            {{Arguments(reducer)}},
            connection.SetReducerFlags.{{reducer.Name}}Flags);
        """;

    // A fight's reports go as one list that the caller fills again for every call, and a call is written before it returns:
    // the arguments that wrapped that list the last time serve again.
    static bool Batched(Record reducer) => reducer.Columns.Count == 1 && reducer.Columns[0].Codec.IsList;

    /// <summary>
    /// For Hit with one list Hits, the text reuses lastHit when it wraps the very list passed in,
    /// and otherwise makes a new Hit and stores it. The test is identity, not content: a refilled
    /// list is seen through the old wrapper, while a different list with equal items gets a new
    /// one.
    /// </summary>
    static string Arguments(Record reducer)
    {
        var made = $"new {reducer.FullName}({reducer.Each(c => Camel(c.Name), ", ")})";
        if (!Batched(reducer))
            return made;

        var list = reducer.Columns[0];
        return $"last{reducer.Name} is {{ }} last && ReferenceEquals(last.{list.Name}, {Camel(list.Name)}) ? last : last{reducer.Name} = {made}";
    }

    static string Handle(Record row)
    {
        var name = HandleName(row);
        // False sorts before true, so the key comes first; the sort is stable and the other
        // indexes keep their declared order.
        var indexed = row.Columns.Where(c => c.Is("Key") || c.Is("Unique") || c.Is("Index")).OrderBy(c => !c.Is("Key")).ToList();
        return $$"""
            public {{name}}Handle {{name}} { get; }

            public sealed class {{name}}Handle : TableHandle<{{row.FullName}}>
            {
                internal {{name}}Handle()
                {
                    {{Each(indexed, c => $"{c.Name} = Keep(new {IndexType(c)}(static row => row.{c.Name}));")}}
                }

                {{Each(indexed, c => $"public {IndexType(c)} {c.Name} {{ get; }}")}}
            }
            """;

        // The Index attribute wins: a column carrying it gets a BTreeIndex, even if it is also Key
        // or Unique. The rest get a UniqueIndex.
        string IndexType(Column column) =>
            $"{(column.Is("Index") ? "BTree" : "Unique")}Index<{column.Codec.Type}, {row.FullName}>";
    }

    /// <summary>
    /// Turns "player_item" into "PlayerItem". The words between underscores must not be empty, as
    /// the first letter of each is read.
    /// </summary>
    static string HandleName(Record row) =>
        string.Concat(row.Table!.Split('_').Select(word => char.ToUpperInvariant(word[0]) + word.Substring(1)));

    static string Camel(string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    /// <summary>
    /// An empty sequence gives an empty string, so a template section with nothing to list is left
    /// blank.
    /// </summary>
    static string Each<T>(IEnumerable<T> items, Func<T, string> text) => string.Join("\n", items.Select(text));
}
