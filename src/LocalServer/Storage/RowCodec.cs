using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamreach.LocalServer.Storage;

/// <summary>How a table's rows are written in the save.</summary>
sealed record RowCodec<T>(Action<T, BsatnWriter> Write, Func<byte[], T> Decode);

/// <summary>Rows that clients see are saved as they travel; the server's own are saved as JSON.</summary>
static class RowCodec
{
    public static readonly JsonSerializerOptions JsonOptions =
        new() { IncludeFields = true, Converters = { new IdentityAsHex(), new ImmutableAsJson() } };

    // A JSON writer is kept on each thread, as a save encodes many rows a second.
    [ThreadStatic]
    static Utf8JsonWriter? json;

    public static RowCodec<T> Wire<T>() where T : class, IRow<T> =>
        new((row, into) => row.Write(into), data => Bsatn.Decode<T>(data));

    public static RowCodec<T> Json<T>() =>
        new(WriteJson, data => JsonSerializer.Deserialize<T>(data, JsonOptions)!);

    static void WriteJson<T>(T row, BsatnWriter into)
    {
        if (json is null)
            json = new Utf8JsonWriter(into.Bytes);
        else
            json.Reset(into.Bytes);

        JsonSerializer.Serialize(json, row, JsonOptions);
        json.Reset();
    }

    sealed class IdentityAsHex : JsonConverter<Identity>
    {
        public override Identity Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Identity.FromHexString(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, Identity value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
