using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamreach.Services.Local;

sealed class LocalAccount
{
    public required string Id { get; init; }

    public required DateTime CreatedAt { get; init; }

    /// <summary>The external id that opens this account, by identity type.</summary>
    [JsonRequired]
    public Dictionary<string, string> Identities { get; init; } = [];

    /// <summary>The player's token for each game server and module.</summary>
    [JsonRequired]
    public Dictionary<string, string> Tokens { get; init; } = [];

    // The reader takes a null wherever the text says one.
    internal bool IsWhole => Id is { Length: > 0 } && Identities?.Values.All(value => value is not null) == true
        && Tokens?.Values.All(value => value is not null) == true;
}

/// <summary>The accounts on this computer. They hold the server tokens, so only the file's owner may read it.</summary>
sealed class AccountFile
{
    string path = "";

    [JsonRequired]
    public List<LocalAccount> Accounts { get; init; } = [];

    /// <summary>The account that the next start signs in to.</summary>
    [JsonRequired]
    public string? Session { get; set; }

    /// <summary>Reads the file, or starts with no accounts where there is none.</summary>
    /// <exception cref="InvalidDataException">
    /// It is not a whole account file: empty, cut short, of another shape, or with a field missing or of the wrong kind.
    /// Read as no accounts, it would be overwritten by the next, and the key to the player's progress lost.
    /// </exception>
    public static AccountFile Open(string path)
    {
        try
        {
            var file = File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), AccountJson.Default.AccountFile)
                : new AccountFile();
            if (file?.Accounts?.All(account => account?.IsWhole == true) != true)
                throw new JsonException();
            file.path = path;
            return file;
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(
                $"{path} is damaged. It is the key to your progress, so it was left as it is.", exception);
        }
    }

    public void Save()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var draft = new FileStream(path + ".new", options))
        {
            JsonSerializer.Serialize(draft, this, AccountJson.Default.AccountFile);
            draft.Flush(flushToDisk: true);
        }

        File.Move(path + ".new", path, overwrite: true);
    }
}

// Read and written before the first picture: a generated reader and writer spare the start the serializer's reflection.
[JsonSerializable(typeof(AccountFile))]
sealed partial class AccountJson : JsonSerializerContext;
