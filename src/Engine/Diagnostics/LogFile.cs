namespace Gloamreach.Engine;

/// <summary>Writes the log to a file while it lives. The previous start's log is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    const long MaxBytes = 8 << 20;

    readonly StreamWriter writer;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
        writer = new StreamWriter(path) { AutoFlush = true };
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        writer.Dispose();
    }

    void Append(LogLine line)
    {
        lock (writer)
        {
            try
            {
                if (!line.Quiet && writer.BaseStream.Position < MaxBytes)
                    writer.WriteLine($"{DateTime.UtcNow:u} {line.Level,-7} {line.Text}");
            }
            catch (IOException)
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }
}
