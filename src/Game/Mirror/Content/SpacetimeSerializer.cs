/*
 * Hashes text into the int Addresses that name content, and spells runtime types the way C# source
 * would. The type half calls itself to unwrap arrays and lists, so nested ones come out whole.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>Turns names into Addresses, and types into source text.</summary>
public static class SpacetimeSerializer
{
    static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(int)] = "int",
        [typeof(float)] = "float",
        [typeof(bool)] = "bool",
        [typeof(string)] = "string",
        [typeof(long)] = "long",
        [typeof(double)] = "double",
        [typeof(decimal)] = "decimal",
    };

    /// <summary>The server's rows store these values, so the encoding, digest and byte order can never change.</summary>
    public static int StableHash(string? text)
    {
        // Only the first four of the digest's 32 bytes are read, so the result can be negative.
        if (!string.IsNullOrEmpty(text))
            return BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

        // Null and empty text share the result 0, which ContentWrapper.Refresh takes as naming no
        // content.
        Log.Warning("[SpacetimeSerializer] StableHash received null or empty input, returning 0");
        return 0;
    }

    public static string GetSourceTypeName(Type type)
    {
        if (type.IsArray)
            return GetSourceTypeName(type.GetElementType()!) + "[]";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return $"List<{GetSourceTypeName(type.GenericTypeArguments[0])}>";
        // A nested type's FullName joins with a plus, so Outer+Inner becomes Outer.Inner.
        return Keywords.GetValueOrDefault(type) ?? type.FullName!.Replace('+', '.');
    }

    public static bool IsPrimitiveOrEnumOrString(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);
}
