using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamreach.LocalServer.Storage;

/// <summary>How a table's rows are written in the save.</summary>
sealed record RowCodec<T>(Func<T, byte[]> Encode, Func<byte[], T> Decode);

/// <summary>Rows that clients see are saved as they travel; the server's own are saved as JSON.</summary>
static class RowCodec
{
    public static readonly JsonSerializerOptions JsonOptions =
        new() { IncludeFields = true, Converters = { new IdentityAsHex() } };

    public static RowCodec<T> Wire<T>() where T : class, IRow<T> => new(Bsatn.Encode, data => Bsatn.Decode<T>(data));

    public static RowCodec<T> Json<T>() =>
        new(row => JsonSerializer.SerializeToUtf8Bytes(row, JsonOptions),
            data => JsonSerializer.Deserialize<T>(data, JsonOptions)!);

    sealed class IdentityAsHex : JsonConverter<Identity>
    {
        public override Identity Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Identity.FromHexString(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, Identity value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
