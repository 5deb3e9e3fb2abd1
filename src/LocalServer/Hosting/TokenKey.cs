using System.Security.Cryptography;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// What the server signs its tokens with, kept beside the save and readable by its owner alone. A save kept in memory has one
/// for as long as it runs.
/// </summary>
sealed class TokenKey
{
    const string FileName = "token-key";
    const int Length = 32;

    readonly byte[] key;

    TokenKey(byte[] key) => this.key = key;

    /// <exception cref="SaveException">The key cannot be read or written.</exception>
    public static TokenKey Open(string? folder)
    {
        if (folder is null)
            return new(RandomNumberGenerator.GetBytes(Length));

        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) ? Read(path) : Create(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SaveException($"The key to its tokens cannot be used: {error.Message}", error);
        }
    }

    public string Sign(Identity identity) => Convert.ToHexString(HMACSHA256.HashData(key, Bsatn.Encode(identity)));

    static TokenKey Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return bytes.Length == Length ? new(bytes) : throw new SaveException($"{path} is damaged, so the save was not opened.");
    }

    /// <summary>Written aside and moved into place, so that a crash leaves either no key or a whole one.</summary>
    static TokenKey Create(string path)
    {
        var (key, aside) = (RandomNumberGenerator.GetBytes(Length), path + ".new");
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var file = new FileStream(aside, options))
        {
            file.Write(key);
            file.Flush(flushToDisk: true);
        }

        File.Move(aside, path);
        return new(key);
    }
}
