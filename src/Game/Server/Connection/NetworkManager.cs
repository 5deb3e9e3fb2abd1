namespace Gloamreach.Game.Server.Connection;

/// <summary>
/// The database client's network component: the link's row and reducer callbacks run in its frame, on the main thread.
/// The boot loader makes one for the whole process.
/// </summary>
public sealed class NetworkManager : Behaviour
{
    protected override void EachFrame() => SpacetimeService.Conn?.FrameTick();
}
