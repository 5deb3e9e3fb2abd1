using System.Diagnostics;
using System.Security.Cryptography;

namespace Gloamreach.Tests.Support;

/// <summary>What the tests of a start that cannot go on do to a played folder, and how they see that it was left alone.</summary>
static class SpoiltFolder
{
    public static bool Root => Environment.UserName == "root";

    /// <summary>
    /// Spoils a copy of the played folder for each case and starts on it, and gives what went wrong: what the start did
    /// that it should not have, and every file that it changed.
    /// </summary>
    /// <param name="spoil">Spoils the copy, and gives how to start on it with what undoes the spoiling, or null where this
    /// machine cannot spoil it so. A start gives what it did wrong, or null.</param>
    public static List<string> Faults<T>(string played, IEnumerable<T> cases, Func<T, string> name,
        Func<T, string, (Func<string?> Start, IDisposable? Undo)?> spoil)
    {
        List<string> faults = [];
        foreach (var test in cases)
        {
            var folder = Directory.CreateTempSubdirectory("gloamreach-spoilt-").FullName;
            try
            {
                Copy(played, folder);
                if (spoil(test, folder) is not var (start, undo))
                    continue;
                using (undo)
                {
                    var files = Files(folder);
                    if (start() is { } fault)
                        faults.Add($"{name(test)}: {fault}");
                    files.SymmetricExceptWith(Files(folder));
                    faults.AddRange(files.Select(file => $"{name(test)}: {file.Key} changed").Distinct());
                }
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        return faults;
    }

    /// <summary>Every file and folder inside, with what it holds.</summary>
    public static HashSet<KeyValuePair<string, string>> Files(string folder) => Directory
        .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Select(path => KeyValuePair.Create(Path.GetRelativePath(folder, path), Content(path)))
        .ToHashSet();

    // The lock is held by the case of a folder in use, so that it cannot be read; it is empty.
    static string Content(string path) =>
        Directory.Exists(path) ? "folder"
        : Path.GetFileName(path) == "game.lock" ? $"{new FileInfo(path).Length} bytes"
        : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>Fills the disk, then gives back <paramref name="leave"/> bytes.</summary>
    public static void Fill(string path, int leave = 8192)
    {
        using var filler = new FileStream(path, FileMode.Create);
        try
        {
            while (true)
                filler.Write(new byte[4096]);
        }
        catch (IOException)
        {
            filler.SetLength(Math.Max(0, filler.Length - leave));
        }
    }

    /// <summary>Mounts something on <paramref name="place"/>, or gives null where this machine will not.</summary>
    public static IDisposable? Mounted(string place, params string[] arguments) =>
        Run("mount", arguments) ? new Undo(() => Assert.True(Run("umount", place))) : null;

    public static IDisposable ReadOnly(string path, UnixFileMode mode)
    {
        var was = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode);
        return new Undo(() => File.SetUnixFileMode(path, was));
    }

    static bool Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    public sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
