using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Gloamreach.Playtest.Career;

/// <summary>
/// A copy of an account's whole data folder, the server's save with it, taken just before its first try at a chapter: so
/// that the kit the career brought to that try can meet the chapter again on other dice.
/// </summary>
sealed record Snapshot(string Chapter, int Day, int Run, DateTime Utc, string Champion)
{
    const string About = "snapshot.json", Save = "server.db";

    // The live save and its log are copied through SQLite, and the locks belong to the process that holds the folder. Commits
    // held apart while the log is finished are copied as they lie, and taken in when the copy is opened.
    static readonly string[] LeftOut = [Save, Save + "-wal", Save + "-shm", Save + ".lock", "game.lock", "analytics.log"];

    /// <summary>Writes the copy into its own folder under <paramref name="directory"/>, named by the chapter's place.</summary>
    /// <remarks>Call between frames: the server answers only in a frame, and has saved all it answered.</remarks>
    public void Take(Playthrough game, string directory, int place)
    {
        Settings.Save();
        var into = Path.Combine(directory, $"{place:00} {Chapter}");
        if (Directory.Exists(into))
            Directory.Delete(into, recursive: true);
        Copy(game.DataFolder, into, relative => !LeftOut.Contains(relative));

        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(game.DataFolder, Save), Mode = SqliteOpenMode.ReadOnly, Pooling = false,
        };
        using (var sqlite = new SqliteConnection(source.ToString()))
        {
            sqlite.Open();
            using var copy = new SqliteCommand("VACUUM INTO $path", sqlite);
            copy.Parameters.AddWithValue("$path", Path.Combine(into, Save));
            copy.ExecuteNonQuery();
        }

        File.WriteAllText(Path.Combine(into, About), JsonSerializer.Serialize(this));
    }

    /// <summary>Every snapshot under the folder, or the folder itself if it is one, in the chapters' order.</summary>
    public static IReadOnlyList<string> Under(string directory) => File.Exists(Path.Combine(directory, About))
        ? [directory]
        : [.. Directory.EnumerateDirectories(directory).Where(each => File.Exists(Path.Combine(each, About))).Order(StringComparer.Ordinal)];

    public static Snapshot Read(string folder) =>
        JsonSerializer.Deserialize<Snapshot>(File.ReadAllText(Path.Combine(folder, About)))
        ?? throw new InvalidDataException($"{folder} holds no snapshot.");

    /// <summary>A fresh copy to play on, so that the snapshot itself stays as it was taken.</summary>
    public static string CopyToPlay(string folder)
    {
        var into = Directory.CreateTempSubdirectory("gloamreach-replay-").FullName;
        Copy(folder, into, _ => true);
        return into;
    }

    static void Copy(string from, string into, Func<string, bool> keep)
    {
        Directory.CreateDirectory(into);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (!keep(relative))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(into, relative))!);
            File.Copy(file, Path.Combine(into, relative));
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Chapter} (day {Day}, run {Run})");
}
