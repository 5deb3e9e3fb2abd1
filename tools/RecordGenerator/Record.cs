using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Gloamreach.RecordGenerator;

/// <summary>A positional record as declared.</summary>
sealed class Record(INamedTypeSymbol type)
{
    public INamedTypeSymbol Type => type;

    public string Name => type.Name;

    public string FullName => Codec.NameOf(type);

    public bool IsStruct => type.IsValueType;

    public string Keyword => IsStruct ? "record struct" : "record";

    /// <summary>Whether the record offers, by a static Shared with its fields' parameters, values to use again.</summary>
    public bool Shares => type.GetMembers("Shared").OfType<IMethodSymbol>().Any(method => method.IsStatic);

    /// <summary>The pool whose values given back a read fills, named by <c>[ReadInto]</c>, if any.</summary>
    public string? Pool { get; } = type.GetAttributes()
        .FirstOrDefault(a => a.AttributeClass?.Name == "ReadIntoAttribute")?.ConstructorArguments[0].Value is INamedTypeSymbol pool
        ? $"global::{pool.ContainingNamespace.ToDisplayString()}.{pool.Name}"
        : null;

    /// <summary>The wire name, if the record is a table's row.</summary>
    public string? Table { get; } = type.GetAttributes()
        .FirstOrDefault(a => a.AttributeClass?.Name == "TableAttribute")?.ConstructorArguments[0].Value as string;

    public IReadOnlyList<Column> Columns { get; } =
    [
        .. type.InstanceConstructors
            .Where(constructor => constructor.DeclaringSyntaxReferences.Any(s => s.GetSyntax() is RecordDeclarationSyntax))
            .SelectMany(constructor => constructor.Parameters)
            .Select(parameter => new Column(parameter)),
    ];

    public string Each(Func<Column, string> text, string separator = "\n") => string.Join(separator, Columns.Select(text));
}

sealed class Column(IParameterSymbol parameter)
{
    public string Name => parameter.Name;

    public Codec Codec { get; } = parameter.GetAttributes().Any(a => a.AttributeClass?.Name == "RepeatsAttribute")
        ? Codec.Repeated(parameter.Type, parameter.Name)
        : Codec.For(parameter.Type);

    /// <summary>The field that keeps a repeated text column's values, on each thread.</summary>
    public static string SeenField(string name) => "seen" + name;

    public bool Is(string attribute) => parameter.GetAttributes().Any(a => a.AttributeClass?.Name == attribute + "Attribute");
}
