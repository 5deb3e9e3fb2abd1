[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Gloamreach.Engine.Tests;

/// <summary>A fresh headless engine for each test. An error that is logged and not taken fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    readonly List<string> errors = [];

    protected EngineTest() => Log.Written += Note;

    protected Host Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= Note;
        Assert.Empty(errors);
    }

    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    void Note(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            errors.Add(line.Text);
    }
}
