using Microsoft.CodeAnalysis;

namespace Gloamreach.RecordGenerator;

/// <summary>
/// The expressions that read a value of one type from <c>reader</c>, write it to <c>writer</c>, and make an empty one.
/// </summary>
/// <remarks>
/// <see cref="ReadLike"/> is given the value that an earlier copy held, and hands that back when nothing in it changed.
/// </remarks>
sealed class Codec(
    ITypeSymbol type, string read, Func<string, string> write, string empty = "default", Func<string, string>? readLike = null)
{
    public string Type { get; } = NameOf(type);

    public bool IsList { get; } = type.Name == "List";

    public string Read => read;

    public string Empty => empty;

    public string Write(string value) => write(value);

    /// <summary>Reads a value, keeping <paramref name="like"/> if it is the same; null if this type has nothing to keep.</summary>
    public string? ReadLike(string like) => readLike?.Invoke(like);

    public static string NameOf(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>A text read against the values that its column has had, whatever row held them.</summary>
    public static Codec Repeated(ITypeSymbol type, string column)
    {
        var read = $"reader.ReadString({Column.SeenField(column)} ??= [])";
        var codec = new Codec(type, read, value => $"writer.WriteString({value})", "\"\"", _ => read);
        codec.SeenColumn = column;
        return codec;
    }

    /// <summary>The column, for a repeated text, whose values are kept.</summary>
    public string? SeenColumn { get; private set; }

    public static Codec For(ITypeSymbol type)
    {
        if (type is INamedTypeSymbol { Name: "List" } list)
        {
            var item = For(list.TypeArguments[0]);
            return new(
                type,
                $"reader.ReadList(static (ref BsatnReader reader) => {item.Read})",
                value => $"writer.WriteList({value}, static (writer, item) => {item.Write("item")})",
                $"new {NameOf(type)}()",
                like => $"reader.ReadList({like}, static (ref reader, like) => {item.ReadLike("like") ?? item.Read})");
        }

        if (type.TypeKind == TypeKind.Enum)
        {
            var variants = type.GetMembers().OfType<IFieldSymbol>().Max(member => Convert.ToInt32(member.ConstantValue)) + 1;
            return new(
                type,
                $"({NameOf(type)})reader.ReadTag({variants})",
                value => $"writer.WriteTag((int){value}, {variants})");
        }

        if (type.SpecialType != SpecialType.None)
        {
            var empty = type.SpecialType == SpecialType.System_String ? "\"\"" : $"default({NameOf(type)})";
            return type.SpecialType == SpecialType.System_String
                ? new(type, "reader.ReadString()", value => $"writer.WriteString({value})", empty, like => $"reader.ReadString({like})")
                : new(type, $"reader.Read{type.Name}()", value => $"writer.Write{type.Name}({value})", empty);
        }

        var generated = type.GetAttributes().Any(a => a.AttributeClass?.Name is "BsatnAttribute" or "TableAttribute");
        return new(
            type, $"{NameOf(type)}.Read(ref reader)", value => $"{value}.Write(writer)", $"new {NameOf(type)}()",
            generated ? like => $"{NameOf(type)}.Read(ref reader, {like})" : null);
    }
}
