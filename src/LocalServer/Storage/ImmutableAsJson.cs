/*
 * Stores immutable lists as JSON arrays and immutable dictionaries as JSON objects. The serializer
 * asks the factory about a type; on a match, the factory closes one of two nested converters over
 * that type's arguments. Both write their own brackets and pass each element or value to a shared
 * helper, which may re-enter the serializer for nested collections. Reading builds an ordinary
 * mutable collection first, then makes the immutable one from it.
 */
using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Writes the private rows' immutable lists and dictionaries as the serializer would, but without what it allocates for
/// each at every save of a row: a stack of frames for the nested collection and a boxed enumerator.
/// </summary>
sealed class ImmutableAsJson : JsonConverterFactory
{
    /// <summary>
    /// Only the exact generic definitions match, so a member declared as IImmutableList&lt;int&gt;
    /// is left to the serializer's own converter.
    /// </summary>
    public override bool CanConvert(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var open &&
        (open == typeof(ImmutableList<>) || open == typeof(ImmutableDictionary<,>));

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options)
    {
        var arguments = type.GetGenericArguments();
        // The collection's type arguments carry over in order: ImmutableDictionary<int, string>
        // gets DictionaryAsObject<int, string>.
        var converter = type.GetGenericTypeDefinition() == typeof(ImmutableList<>)
            ? typeof(ListAsArray<>).MakeGenericType(arguments)
            : typeof(DictionaryAsObject<,>).MakeGenericType(arguments);
        return (JsonConverter)Activator.CreateInstance(converter, options)!;
    }

    /// <summary>Writes a member of a collection: a plain value straight, anything else through the serializer.</summary>
    sealed class Member<T>(JsonSerializerOptions options)
    {
        /// <summary>
        /// Enums, decimals and nullable values are not primitive in this sense, so they leave this
        /// null and take the serializer's path.
        /// </summary>
        readonly JsonConverter<T>? plain = typeof(T).IsPrimitive || typeof(T) == typeof(string)
            ? (JsonConverter<T>)options.GetConverter(typeof(T))
            : null;

        public void Write(Utf8JsonWriter writer, T value)
        {
            if (plain is not null)
                plain.Write(writer, value, options);
            else
                JsonSerializer.Serialize(writer, value, options);
        }
    }

    sealed class ListAsArray<T>(JsonSerializerOptions options) : JsonConverter<ImmutableList<T>>
    {
        readonly Member<T> items = new(options);

        /// <summary>
        /// List&lt;T&gt; is not a type the factory accepts, so this call does not come back here.
        /// JSON null is handled by the serializer before Read, hence the null-forgiving mark.
        /// </summary>
        public override ImmutableList<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            [.. JsonSerializer.Deserialize<List<T>>(ref reader, options)!];

        public override void Write(Utf8JsonWriter writer, ImmutableList<T> list, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var item in list)
                items.Write(writer, item);
            writer.WriteEndArray();
        }
    }

    sealed class DictionaryAsObject<TKey, TValue>(JsonSerializerOptions options) : JsonConverter<ImmutableDictionary<TKey, TValue>>
        where TKey : notnull
    {
        readonly JsonConverter<TKey> keys = (JsonConverter<TKey>)options.GetConverter(typeof(TKey));
        readonly Member<TValue> values = new(options);

        public override ImmutableDictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<Dictionary<TKey, TValue>>(ref reader, options)!.ToImmutableDictionary();

        public override void Write(Utf8JsonWriter writer, ImmutableDictionary<TKey, TValue> dictionary, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            foreach (var (key, value) in dictionary)
            {
                // A JSON property name must be a string, so an int key 7 is written as "7".
                keys.WriteAsPropertyName(writer, key, options);
                values.Write(writer, value);
            }

            writer.WriteEndObject();
        }
    }
}
