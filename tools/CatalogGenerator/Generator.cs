using System.Text;
using Gloamreach.Game.Catalog;
using Microsoft.CodeAnalysis;

namespace Gloamreach.CatalogGenerator;

/// <summary>Writes the accessors of <c>Properties</c>, one for each row of the catalog.</summary>
[Generator]
public sealed class Generator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var catalog = context.AdditionalTextsProvider.Where(file => Path.GetFileName(file.Path) == "Catalog.csv");
        context.RegisterSourceOutput(catalog.Combine(context.CompilationProvider), (output, input) =>
            output.AddSource("Properties.g.cs", Write(Rows(input.Left.GetText()!.ToString()), input.Right)));
    }

    static List<Row> Rows(string csv) => [.. csv.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Skip(1)
        .Select(line => new Row(line.Split([','], 5)))];

    static string Write(List<Row> rows, Compilation game)
    {
        var wanted = new HashSet<string>(rows.Select(row => row.Type));
        var classes = game.GetSymbolsWithName(wanted.Contains, SymbolFilter.Type)
            .Where(symbol => symbol.ContainingType is null)
            .ToDictionary(symbol => symbol.Name, symbol => symbol.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat));

        var source = new StringBuilder("#nullable enable\nnamespace Gloamreach.Game.Catalog;\n\n");
        source.Append("static partial class Properties\n{\n");
        foreach (var group in rows.GroupBy(row => row.Group))
        {
            source.Append($"    public static class {group.Key}\n    {{\n");
            foreach (var row in group)
            {
                var type = classes[row.Type];
                source.Append($"        public static {type}? {row.Name} => SpacetimeCollection.Get<{type}>({row.Address});\n");
            }

            source.Append("    }\n");
        }

        return source.Append("}\n").ToString();
    }

    sealed class Row(string[] cells)
    {
        public string Address => cells[0];
        public string Type => cells[1];
        public string Group => NameSanitizer.GetTruncatedClassName(cells[2] + "/");
        public string Name => NameSanitizer.SanitizeName(cells[4].Trim('"'));
    }
}
