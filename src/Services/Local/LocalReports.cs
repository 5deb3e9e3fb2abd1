using System.Text;

namespace Gloamreach.Services.Local;

/// <summary>Analytics and attribution as lines in a file. When it is full it becomes the one older file that is kept.</summary>
sealed class LocalReports(string path, ServiceFaults faults, Func<DateTime> utcNow) : IAnalyticsService, IAttribution
{
    const long MaxBytes = 256 << 10;

    // A line begins with the time, "u" being always 20 characters, and a space.
    const int Stamp = 21, LineRoom = 2048;

    // A report may come in the middle of a fight, so its line is made in buffers kept for it, and the file is kept open.
    readonly char[] line = new char[LineRoom];
    readonly byte[] encoded = new byte[Encoding.UTF8.GetMaxByteCount(LineRoom)];
    Microsoft.Win32.SafeHandles.SafeFileHandle? file;

    // Lines made while a start may yet fail, which would leave the file as it was.
    List<byte[]>? held;

    Span<char> Body => line.AsSpan(Stamp, LineRoom - Stamp - Environment.NewLine.Length);

    /// <summary>Keeps the lines from now on in memory, until <see cref="WriteHeld"/>.</summary>
    public void Hold()
    {
        lock (line)
            held ??= [];
    }

    public void WriteHeld()
    {
        lock (line)
        {
            var lines = held ?? [];
            held = null;
            lines.ForEach(Append);
        }
    }

    public void RequestTrackingAuthorisation(Action onAnswer) => onAnswer();

    public void Initialize() => Write("start");

    public void StartSession() => Write("session start");

    public void EndSession() => Write("session end");

    public void Design(string id, float value)
    {
        lock (line)
            Write(Body.TryWrite($"design {id} {value}", out var length), length);
    }

    public void Progression(ProgressionStatus status, IReadOnlyList<string> parts, int? score) =>
        Write($"progression {status} {string.Join(':', parts)} {score}");

    public void Ad(AdAction action, AdKind kind, string network, string placement)
    {
        lock (line)
            Write(Body.TryWrite($"ad {action} {kind} {placement}", out var length), length);
    }

    public void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId)
    {
        lock (line)
            Write(Body.TryWrite($"resource {flow} {amount} {currency} {itemType}:{itemId}", out var length), length);
    }

    public Task Initialize(string secret, string appId, string networkAppId) => faults.Reach(Service.Attribution);

    public void StartTracking() => Write("attribution start");

    public void Track(string eventName, IReadOnlyDictionary<string, object> parameters, string id) =>
        Write($"attribution {eventName} {id} {string.Join(' ', parameters)}");

    void Write(string text)
    {
        lock (line)
            Write(text.TryCopyTo(Body), text.Length);
    }

    /// <param name="fits">False for a line longer than its room, which is left out.</param>
    void Write(bool fits, int length)
    {
        if (!fits)
            return;

        utcNow().TryFormat(line, out _, "u");
        line[Stamp - 1] = ' ';
        Environment.NewLine.CopyTo(line.AsSpan(Stamp + length));
        var bytes = Encoding.UTF8.GetBytes(line.AsSpan(0, Stamp + length + Environment.NewLine.Length), encoded);
        if (held is not null)
            held.Add(encoded[..bytes]);
        else
            Append(encoded.AsSpan(0, bytes));
    }

    void Append(byte[] bytes) => Append(bytes.AsSpan());

    void Append(ReadOnlySpan<byte> bytes)
    {
        try
        {
            file ??= Open();
            if (RandomAccess.GetLength(file) > MaxBytes)
            {
                Close();
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
                file = Open();
            }

            RandomAccess.Write(file, bytes, RandomAccess.GetLength(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A report that cannot be written is not worth interrupting the game for; the next opens the file again.
            Close();
        }
    }

    void Close()
    {
        file?.Dispose();
        file = null;
    }

    Microsoft.Win32.SafeHandles.SafeFileHandle Open() =>
        File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
