using System.Text.Json;
using System.Text.Json.Serialization;
using Gloamreach.Assets;
using Gloamreach.Database;
using Gloamreach.Game.App;
using Gloamreach.Game.Server;
using Gloamreach.LocalServer;
using Gloamreach.Services.Local;

namespace Gloamreach.Launcher;

/// <summary>Which server to play on: a remote address, or a door to one in this process.</summary>
public sealed record ServerChoice(Uri? Address, IConnector Connector, string Module, ServerEnvironment Environment);

/// <summary>The one place where game, assets, services and server meet.</summary>
public static class Wiring
{
    /// <summary>Gives the running host its game, and asks for the first scene.</summary>
    public static LocalServices Start(string dataFolder, ServerChoice server) =>
        Start(Services(dataFolder, server.Address, server.Module), server);

    /// <exception cref="InvalidDataException">The account file is damaged; it is left as it is.</exception>
    public static LocalServices Services(string dataFolder, Uri? address, string module) =>
        new(dataFolder, address, module, () => Clock.UtcNow, StandInAd.Show);

    public static LocalServices Start(LocalServices services, ServerChoice server)
    {
        Platform.Services = services.All;
        Platform.Build = ReadBuildSettings();
        AssetStore.Register(ServerTarget.Location, () => new ServerTarget
        {
            targetEnvironment = Enum.Parse<ServerTarget.Environment>(server.Environment.ToString()),
            ServerUrl = server.Address?.ToString() ?? "local",
            Connector = server.Connector,
            Production = server.Module,
            Testing = server.Module,
            Development = server.Module,
        });
        GameAssets.Register();
        Scenes.Load(SceneIndex.Boot);
        return services;
    }

    static BuildSettings ReadBuildSettings()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "build-settings.json");
        return JsonSerializer.Deserialize(File.ReadAllBytes(path), BuildSettingsJson.Default.BuildSettings)!;
    }
}

// Read before the first picture: a generated reader spares the start the serializer's reflection.
[JsonSerializable(typeof(BuildSettings))]
sealed partial class BuildSettingsJson : JsonSerializerContext;
