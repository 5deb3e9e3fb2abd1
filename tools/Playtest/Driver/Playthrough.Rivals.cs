using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest;

// Other people on the same server.
public sealed partial class Playthrough
{
    readonly List<Database.Identity> rivals = [];

    /// <summary>Makes another account, as another client would.</summary>
    public PlayerSave AddRival(string name)
    {
        var client = DbConnection.Builder().WithConnector(Server).WithModuleName(ServerOptions.DefaultModule).Build();
        client.Reducers.SetAccountName($"rival{rivals.Count}||{name}");
        Server.Step();
        client.FrameTick();
        client.Disconnect();
        rivals.Add(client.Identity!.Value);
        return Server.Player(rivals[^1]);
    }
}
