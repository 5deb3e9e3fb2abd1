/*
 * Collects log lines while enabled and shows the latest of them in a window that the button opens
 * and closes. Keep trims and queues each line, and EachFrame joins the queue into the label while
 * the window is shown. Both lock the queue, so a line may arrive from another thread during the
 * join.
 */
namespace Gloamreach.Game.App;

/// <summary>The in-game console: the end of the log, behind a small button.</summary>
public sealed class DebugLogManager : Behaviour
{
    const int KeptLines = 24, KeptCharacters = 170;

    public Button toggle = null!;
    public Widget window = null!;
    public Label text = null!;

    readonly Queue<string> lines = [];

    protected override void WhenCreated() => toggle.Clicked += () => window.Shown = !window.Shown;

    protected override void WhenEnabled() => Log.Written += Keep;

    protected override void WhenDisabled() => Log.Written -= Keep;

    protected override void EachFrame()
    {
        if (!window.Shown)
            return;
        lock (lines)
            text.Text = string.Join('\n', lines);
    }

    void Keep(LogLine line)
    {
        lock (lines)
        {
            // The level prefix counts towards the 170 characters, and text after the first line
            // break is dropped.
            if (!line.Quiet)
                lines.Enqueue(string.Concat($"{line.Level}: {line.Text}".TakeWhile(c => c != '\n').Take(KeptCharacters)));
            // A call adds one line at most, so removing one is enough to hold the queue at 24.
            if (lines.Count > KeptLines)
                lines.Dequeue();
        }
    }
}
