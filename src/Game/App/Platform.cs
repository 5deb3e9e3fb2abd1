using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>What the launcher hands to the game before its first scene.</summary>
public static class Platform
{
    public static PlatformServices Services { get; set; } = null!;

    public static BuildSettings Build { get; set; } = new();
}

/// <summary>The ids and secrets that differ from one build to the next. The secrets are never logged.</summary>
public sealed class BuildSettings
{
    /// <summary>32 characters.</summary>
    public string SaveKey { get; init; } = "";

    /// <summary>16 characters.</summary>
    public string SaveIV { get; init; } = "";

    public string RerollAdUnit { get; init; } = "";

    public string DoubleUpAdUnit { get; init; } = "";

    public string SecondWindAdUnit { get; init; } = "";

    public string AttributionSecret { get; init; } = "";

    public string AttributionAppId { get; init; } = "";

    public string AttributionNetworkAppId { get; init; } = "";

    public Menu.Options.LinkAddresses Links { get; init; } = new();
}
