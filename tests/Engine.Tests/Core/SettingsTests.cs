/*
 * Starts a host over a damaged settings file and checks that it falls back to defaults, logs one
 * warning, and keeps the damaged text beside a newly written file that the next host reads.
 */
namespace Gloamreach.Engine.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("""{"volume":"4""")]
    [InlineData("\0\0garbled")]
    [InlineData("")]
    public void ADamagedFileGivesDefaultsAndAWarningAndIsKeptBesideTheNewOne(string damaged)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), damaged);
        List<LogLine> lines = [];
        Log.Written += lines.Add;
        using (new Host(dataFolder: folder))
        {
            Assert.Equal(100, Settings.GetInt("volume", 100));
            Settings.Set("volume", 40);
        }

        Log.Written -= lines.Add;
        Assert.Equal(LogLevel.Warning, Assert.Single(lines).Level);
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(folder, "settings.json.damaged")));
        // A second host has to find 40 in what the first had written by the time it was disposed.
        using (new Host(dataFolder: folder))
            Assert.Equal(40, Settings.GetInt("volume"));
    }
}
