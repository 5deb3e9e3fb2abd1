/*
 * Plays a series of game starts against one log folder and checks where their lines end up: a
 * start that never calls Keep adds to the last log, while a kept one sets that log aside and
 * begins a new one.
 */
namespace Gloamreach.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void FailedStartsOnlyAddToTheLastLogAndAGoodStartSetsItAside()
    {
        Start("the last good game", keep: true);
        Start("first failure", keep: false);
        Start("second failure", keep: false);

        var last = Read("game.log");
        Assert.Equal(["the last good game", "first failure", "second failure"], last);
        Assert.False(File.Exists(Path.Combine(folder, "game.previous.log")));

        Start("next good game", keep: true);
        Assert.Equal(last, Read("game.previous.log"));
        Assert.Equal(["next good game"], Read("game.log"));
    }

    /// <summary>
    /// The log is disposed on return, and Keep comes after the line, so what was logged before Keep
    /// must still reach the new file.
    /// </summary>
    void Start(string line, bool keep)
    {
        using var log = new LogFile(folder);
        Log.Info(line);
        if (keep)
            log.Keep();
    }

    // Each line begins with its time and level.
    string[] Read(string name) =>
        [.. File.ReadAllLines(Path.Combine(folder, name)).Select(line => line.Split("Info    ", 2)[1])];
}
