namespace Gloamreach.Services;

public interface INetworkStatus
{
    /// <summary>Whether the game server could be reached at all. Cheap enough to ask every frame.</summary>
    bool IsReachable { get; }
}
