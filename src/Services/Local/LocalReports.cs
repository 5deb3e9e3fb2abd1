namespace Gloamreach.Services.Local;

/// <summary>Analytics and attribution as lines in a file. When it is full it becomes the one older file that is kept.</summary>
sealed class LocalReports(string path, ServiceFaults faults, Func<DateTime> utcNow) : IAnalyticsService, IAttribution
{
    const long MaxBytes = 256 << 10;

    public void RequestTrackingAuthorisation(Action onAnswer) => onAnswer();

    public void Initialize() => Write("start");

    public void StartSession() => Write("session start");

    public void EndSession() => Write("session end");

    public void Design(string id, float value) => Write($"design {id} {value}");

    public void Progression(ProgressionStatus status, IReadOnlyList<string> parts, int? score) =>
        Write($"progression {status} {string.Join(':', parts)} {score}");

    public void Ad(AdAction action, AdKind kind, string network, string placement) => Write($"ad {action} {kind} {placement}");

    public void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Write($"resource {flow} {amount} {currency} {itemType}:{itemId}");

    public Task Initialize(string secret, string appId, string networkAppId) => faults.Reach(Service.Attribution);

    public void StartTracking() => Write("attribution start");

    public void Track(string eventName, IReadOnlyDictionary<string, object> parameters, string id) =>
        Write($"attribution {eventName} {id} {string.Join(' ', parameters)}");

    void Write(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MaxBytes } full)
                full.MoveTo(Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            File.AppendAllLines(path, [$"{utcNow():u} {line}"]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A report that cannot be written is not worth interrupting the game for.
        }
    }
}
