using System.Diagnostics;
using Gloamreach.Assets;
using Gloamreach.Game.Server;

namespace Gloamreach.Launcher.Tools;

/// <summary>The engine and the game's content with no window, ticking in real time and logging to the terminal.</summary>
sealed class TerminalHost : IDisposable
{
    readonly Host host = new(Environment.TickCount, calendar: TimeProvider.System);
    long lastTick = Stopwatch.GetTimestamp();

    public TerminalHost()
    {
        Log.Written += Print;

        // The server layer's debugging lines would bury the tool's own.
        SpacetimeDebug.SetActive(false);
        GameAssets.Register();
    }

    public int Errors { get; private set; }

    public void RunUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            Thread.Sleep(1);
            var now = Stopwatch.GetTimestamp();
            host.Tick((float)Stopwatch.GetElapsedTime(lastTick, now).TotalSeconds);
            lastTick = now;
        }
    }

    public void Dispose()
    {
        host.Dispose();
        Log.Written -= Print;
    }

    void Print(LogLine line)
    {
        Errors += line.Level == LogLevel.Error ? 1 : 0;
        if (!line.Quiet)
            (line.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line.Text);
    }
}
