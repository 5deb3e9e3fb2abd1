using System.Diagnostics;
using Gloamreach.LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>
/// Holds the save's lock from another connection, so that the server's commits time out. Not those that the server holds
/// apart from the save, though: it holds a large commit apart, or one that comes just as its upkeep has the save, and then
/// every one until those are in the save, which they cannot be while it is held.
/// </summary>
static class SaveHold
{
    /// <summary>Holds the lock until disposed, once nothing is held apart.</summary>
    public static SqliteConnection Take(string folder)
    {
        Assert.True(SpinWait.SpinUntil(() => !HeldApart(folder), 30_000), "The held commits did not go into the save.");
        var other = new SqliteConnection($"Data Source={Path.Combine(folder, SaveFile.FileName)};Pooling=False");
        other.Open();
        using var hold = new SqliteCommand("BEGIN IMMEDIATE", other);
        hold.ExecuteNonQuery();
        return other;
    }

    /// <summary>
    /// Does <paramref name="attempt"/> while the save is held, and again while no commit has failed. The attempt is told
    /// whether commits are being held apart, as then none will fail.
    /// </summary>
    public static void UntilACommitFails(string folder, Func<bool> failed, Action<Func<bool>> attempt)
    {
        for (var trying = Stopwatch.StartNew(); !failed() && trying.Elapsed < TimeSpan.FromSeconds(30);)
        {
            using (Take(folder))
                attempt(() => HeldApart(folder));
        }
    }

    /// <summary>Whether commits wait in the holding log to go into the save.</summary>
    public static bool HeldApart(string folder)
    {
        var held = Path.Combine(folder, SaveFile.FileName + "-hold");
        return new FileInfo(held) is { Exists: true, Length: > 0 } || File.Exists(held + "-taking");
    }
}
