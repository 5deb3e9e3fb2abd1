using System.Text.Json;
using Gloamreach.Desktop;
using Gloamreach.LocalServer;
using Microsoft.Data.Sqlite;

namespace Gloamreach.Launcher;

/// <summary>Why the game could not start, in one sentence for the player.</summary>
public sealed class StartFailure(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// The save's folder, taken by one game at a time. Whatever stops a start is found before the save is touched, and said
/// in words that tell an unwritable folder from a damaged file and from a game that is already playing.
/// </summary>
static class DataFolder
{
    const string Lock = "game.lock";
    const int ProbeBytes = 256 * 1024;
    const int SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteCantOpen = 14;

    static readonly int Held = SaveException.HeldByAnother;

    // Likewise a full disk, which Windows reports in two ways.
    static readonly int[] Full = OperatingSystem.IsWindows() ? [unchecked((int)0x80070070), unchecked((int)0x80070027)] : [28];

    /// <summary>Holds the folder for this game while the returned claim is open.</summary>
    /// <exception cref="StartFailure">Another game holds it, or it cannot be written.</exception>
    public static FolderClaim Claim(string folder)
    {
        // Otherwise making the folder fails as if it could not be written.
        if (FileInPlaceOf(folder) is { } file)
            throw new StartFailure($"{file} is a file, not a folder, so Gloamreach did not start. The file was left as it is.");

        return Reach(folder, "", () =>
        {
            var (madeFolder, lockPath) = (!Directory.Exists(folder), Path.Combine(folder, Lock));
            Directory.CreateDirectory(folder);
            var madeLock = !File.Exists(lockPath);
            var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return new FolderClaim(held, madeLock, madeFolder ? folder : null);
        });
    }

    static string? FileInPlaceOf(string folder)
    {
        for (var place = Path.GetFullPath(folder); place is not null; place = Path.GetDirectoryName(place))
        {
            if (File.Exists(place))
                return place;
        }

        return null;
    }

    /// <summary>
    /// The sentence for what stopped a start in this folder, or null for what is not the folder's fault. What another
    /// thread found arrives wrapped, and is told as if this one had.
    /// </summary>
    public static string? Explain(string folder, Exception error) => Told(folder, Cause(error));

    static Exception Cause(Exception error) =>
        error is AggregateException wrapped ? Cause(wrapped.Flatten().InnerExceptions[0]) : error;

    static string? Told(string folder, Exception error) => error switch
    {
        StartFailure or NoDisplayException => error.Message,
        SaveException { InnerException: SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } } => InUse(folder),
        SaveException { InnerException: IOException held } when held.HResult == Held => InUse(folder),
        SaveException { InnerException: SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCantOpen } }
            or SaveException { InnerException: IOException or UnauthorizedAccessException } => ReadOnly(folder, SaveFileName),
        // Said by the save itself: it is from a newer game, or it failed its own check.
        SaveException { InnerException: null } => $"{error.Message} {LeftAsItIs}",
        SaveException => Damaged(folder, SaveFileName),
        InvalidDataException => Damaged(folder, Accounts),
        _ => null,
    };

    const string SaveFileName = "server.db", Accounts = "accounts.json", LeftAsItIs = "Your save was left as it is.";

    static string InUse(string folder) => $"Another Gloamreach is already playing from {folder}. {LeftAsItIs}";

    static string ReadOnly(string folder, string name) => name == ""
        ? $"The folder {folder} is read-only, so Gloamreach did not start. {LeftAsItIs}"
        : $"{name} in {folder} is read-only, so Gloamreach did not start. {LeftAsItIs}";

    static string Damaged(string folder, string name) =>
        $"{name} in {folder} is damaged, so Gloamreach did not start. {LeftAsItIs}";

    /// <summary>
    /// Every folder takes a new file and every file opens for writing, which leaves each as it was: a start that could
    /// write only some of them would fail half way, with the save half written. The folder's own probe is written to the
    /// disk, as creating an empty file succeeds on a full one.
    /// </summary>
    /// <exception cref="StartFailure">Something in it cannot be written.</exception>
    public static void CheckWritable(string folder)
    {
        foreach (var place in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder))
        {
            var probe = Path.Combine(place, $".probe-{Environment.ProcessId}");
            var name = place == folder ? "" : Path.GetRelativePath(folder, place);
            using var file = Reach(folder, name,
                () => new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose));
            if (place == folder)
                Reach(folder, name, () => Fill(file));
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == Lock)
                continue;
            try
            {
                Reach(folder, Path.GetRelativePath(folder, file),
                    () => new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)).Dispose();
            }
            catch (StartFailure gone) when (gone.InnerException is FileNotFoundException)
            {
                // The window sets its note on OpenGL aside while it opens, which may be now.
            }
        }
    }

    /// <summary>
    /// A save that is gone or empty while the accounts file names accounts kept in it has been lost: opened, it would become
    /// a new save with no word, and those accounts start again from nothing.
    /// </summary>
    /// <exception cref="StartFailure">The save is missing or empty.</exception>
    public static void CheckSaveKept(string folder)
    {
        var save = Path.Combine(folder, SaveFileName);
        if (!NamesLocalAccounts(Path.Combine(folder, Accounts)))
            return;
        if (!File.Exists(save))
            throw new StartFailure($"The save {save} is missing, though {Accounts} names accounts kept in it, so Gloamreach "
                + $"did not start. To start afresh, move {Accounts} out of {folder}.");
        if (new FileInfo(save).Length == 0)
            throw new StartFailure($"The save {save} is damaged: it is empty, though {Accounts} names accounts kept in it. "
                + LeftAsItIs);
    }

    // Tokens for the game's own server are named "local" and the module; others are for servers elsewhere, whose saves
    // are theirs. A file that cannot be read names none here: the game's own reader tells it damaged.
    static bool NamesLocalAccounts(string accounts)
    {
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllBytes(accounts));
            return file.RootElement.GetProperty("Accounts").EnumerateArray()
                .Any(account => account.GetProperty("Tokens").EnumerateObject().Any(token => token.Name.StartsWith("local ")));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or KeyNotFoundException)
        {
            return false;
        }
    }

    // About what the first minutes of play write: a new account, its token and its log.
    static FileStream Fill(FileStream probe)
    {
        probe.Write(new byte[ProbeBytes]);
        probe.Flush(flushToDisk: true);
        return probe;
    }

    /// <param name="name">The file or folder inside, or "" for the folder itself.</param>
    static T Reach<T>(string folder, string name, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (IOException error) when (error.HResult == Held)
        {
            throw new StartFailure(InUse(folder), error);
        }
        catch (IOException error) when (Full.Contains(error.HResult))
        {
            throw new StartFailure($"The disk that holds {folder} is full, so Gloamreach did not start. {LeftAsItIs}", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure(ReadOnly(folder, name), error);
        }
    }
}
