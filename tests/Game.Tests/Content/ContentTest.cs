using Gloamreach.Assets.Content;

namespace Gloamreach.Game.Tests.Content;

/// <summary>A bare engine with the content registered. A logged error fails the test.</summary>
[Collection(nameof(InThisProcess))]
public abstract class ContentTest : IDisposable
{
    protected ContentTest()
    {
        Log.Written += Note;
        ContentLibrary.Register();
    }

    protected Host Host { get; } = new();

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= Note;
        Assert.Empty(Errors);
    }

    void Note(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            Errors.Add(line.Text);
    }
}
