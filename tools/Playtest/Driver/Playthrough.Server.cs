using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Driver;

// What lies behind the screen: the server, and the other people on it.
public sealed partial class Playthrough
{
    readonly List<Database.Identity> rivals = [];

    public GameServer Server { get; }

    /// <summary>While set, the server reads and answers nothing.</summary>
    public bool ServerStalled { get; set; }

    /// <summary>What the server holds for the newest account that was played here.</summary>
    public PlayerSave Save => Server.Players.Last(player => !rivals.Contains(player.Identity));

    /// <summary>For a save brought from elsewhere: its oldest account is the one played, the rest are others'.</summary>
    public void PlayOldest() => rivals.AddRange(Server.Players.Skip(1).Select(player => player.Identity));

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

    static GameServer StartServer(PlaythroughOptions options, string? saveFolder) => new(new ServerOptions
    {
        DataDirectory = saveFolder,
        Environment = options.Environment,
        Clock = () => Clock.UtcNow,
        Seed = options.Seed,
        StaffBypassCode = options.StaffBypassCode,
        PrepareAccount = options.Account,
        OnFault = fault => Log.Exception(fault, "Local server"),

        // The bot plays honestly, so a claim that the server cuts is an error in one of them.
        OnDoubt = doubt => Log.Error($"Local server: {doubt}"),
    });
}
