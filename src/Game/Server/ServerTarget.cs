using Gloamreach.Database;

namespace Gloamreach.Game.Server;

/// <summary>Which server this build talks to. Whoever starts the game registers one under <see cref="Location"/>.</summary>
public sealed class ServerTarget
{
    public enum Environment { Development, Testing, Production, DefunctDev, DefunctTesting }

    public enum ServerState { Online, Offline }

    public const string Location = "SpacetimeSO/ServerTarget";

    static readonly ServerTarget Unconfigured = new();

    public Environment targetEnvironment = Environment.Production;
    public string ServerUrl = "local";
    public string Development = "gloamreach";
    public string Testing = "gloamreach";
    public string Production = "gloamreach";
    public string OldDevelopment = "gloamreach-old-development";
    public string OldTesting = "gloamreach-old-testing";

    // Staff authoring fields: carried with the target, read by nothing in the client.
    public string passKey = "";
    public float intendedVersion = 0.9f;
    public float currentVersion = 0.9f;
    public bool updateVersion;
    public string broadcastMessage = "This is a broadcast message from the server.";
    public bool readyToSend;
    public ServerState currentState, serverState;
    public bool changeServerState;

    public static ServerTarget Current => AssetStore.TryGet<ServerTarget>(Location, out var target) ? target : Unconfigured;

    public static bool OpenAdmin => Current.targetEnvironment is Environment.Development or Environment.Testing;

    public static float CurrentVersion => Current.currentVersion;

    /// <summary>A server in this process takes the WebSocket's place here. Read at every connection attempt.</summary>
    public IConnector Connector { get; set; } = new WebSocketConnector();

    public Environment TargetEnvironment => targetEnvironment;

    /// <summary>A server on this computer is there whatever the network does.</summary>
    public bool IsOnThisComputer =>
        Connector is not WebSocketConnector
            || (Uri.TryCreate(ServerUrl, UriKind.Absolute, out var address) && address.IsLoopback);

    public string GetServerUrl() => ServerUrl;

    public string GetModule() => targetEnvironment switch
    {
        Environment.Testing => Testing,
        Environment.Production => Production,
        Environment.DefunctDev => OldDevelopment,
        Environment.DefunctTesting => OldTesting,
        _ => Development,
    };
}
