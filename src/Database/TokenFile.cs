using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.Database;

/// <summary>This device's token for one module of one server, in a file that only its owner can read.</summary>
public sealed class TokenFile(string directory, string address, string module)
{
    public string Path { get; } = System.IO.Path.Combine(directory, $"{KeyFor(address, module)}.token");

    /// <summary>Names a server and module in a form that is safe in a file name or a storage key.</summary>
    public static string KeyFor(string address, string module) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{address.TrimEnd('/')}\n{module}")), 0, 8);

    public string? Read() => File.Exists(Path) && File.ReadAllText(Path).Trim() is { Length: > 0 } token ? token : null;

    public void Save(string token)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // Written aside and moved into place: half a token would lose the account.
        var draft = Path + ".new";
        Directory.CreateDirectory(directory);
        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(Encoding.UTF8.GetBytes(token));
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, Path, overwrite: true);
    }

    public void Clear()
    {
        if (File.Exists(Path))
            File.Delete(Path);
    }
}
