namespace Gloamreach.Playtest.Driver;

/// <summary>Everything logged, whatever the debug switches say, and which errors among it nobody expected.</summary>
public sealed class ErrorLog
{
    const int KeptLines = 2000;

    readonly List<string> expected = [], unexpected = [];
    readonly Queue<LogLine> recent = [];

    public ErrorLog() => Log.Written += Note;

    public IReadOnlyList<string> Unexpected => unexpected;

    public IEnumerable<LogLine> Recent => recent;

    /// <summary>Errors that contain one of these texts come from a fault that was injected.</summary>
    public void Expect(params string[] texts) => expected.AddRange(texts);

    /// <summary>Each different error once, with how often it came.</summary>
    public override string ToString() =>
        string.Join('\n', unexpected.CountBy(text => text).Take(12)
            .Select(error => error.Value == 1 ? error.Key : $"[{error.Value}x] {error.Key}"));

    void Note(LogLine line)
    {
        lock (recent)
        {
            recent.Enqueue(line);
            if (recent.Count > KeptLines)
                recent.Dequeue();
            if (line.Level == LogLevel.Error && !expected.Exists(line.Text.Contains))
                unexpected.Add(line.Text);
        }
    }
}
