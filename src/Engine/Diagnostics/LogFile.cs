namespace Gloamreach.Engine;

/// <summary>
/// Writes the log to a file while it lives, and keeps the previous start's log beside it. Until the start is
/// <see cref="Keep">kept</see>, the lines wait in memory: a start that fails only adds them to the end of the last
/// log, so that failing again and again never pushes out the log of the last game that ran, and one that failed for a
/// reason it has told the player may <see cref="Discard"/> them.
/// </summary>
public sealed class LogFile : IDisposable
{
    const long MaxBytes = 8 << 20;

    readonly string path, previous;
    readonly List<string> early = [];
    StreamWriter? writer;

    public LogFile(string folder)
    {
        (path, previous) = (Path.Combine(folder, "game.log"), Path.Combine(folder, "game.previous.log"));
        Log.Written += Append;
    }

    /// <summary>The game has started: the last log is set aside, and this one takes its place.</summary>
    public void Keep()
    {
        lock (early)
        {
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
            writer = new StreamWriter(path) { AutoFlush = true };
            early.ForEach(writer.WriteLine);
            early.Clear();
        }
    }

    public bool Kept => writer is not null;

    /// <summary>Drops what waits to be written, so that the file stays as it was.</summary>
    public void Discard()
    {
        lock (early)
            early.Clear();
    }

    public void Dispose()
    {
        Log.Written -= Append;
        lock (early)
        {
            writer?.Dispose();
            if (early.Count > 0)
                Try(() => File.AppendAllLines(path, early));
        }
    }

    void Append(LogLine line)
    {
        if (line.Quiet)
            return;

        var text = $"{DateTime.UtcNow:u} {line.Level,-7} {line.Text}";
        lock (early)
        {
            if (writer is null)
                early.Add(text);
            else if (writer.BaseStream.Position < MaxBytes)
                Try(() => writer.WriteLine(text));
        }
    }

    // A full disk or a folder out of reach must not stop the game, and there is nowhere left to report it.
    static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
