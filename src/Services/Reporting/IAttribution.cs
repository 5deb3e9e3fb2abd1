namespace Gloamreach.Services;

/// <summary>Tells an advertising network that the game was installed and played.</summary>
public interface IAttribution
{
    Task Initialize(string secret, string appId, string networkAppId);

    void StartTracking();

    void Track(string eventName, IReadOnlyDictionary<string, object> parameters, string id);
}
