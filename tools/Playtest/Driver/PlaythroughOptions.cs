using Gloamreach.LocalServer;

namespace Gloamreach.Playtest.Driver;

public sealed record PlaythroughOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Null makes one that is thrown away afterwards.</summary>
    public string? DataFolder { get; init; }

    public ServerEnvironment Environment { get; init; }

    public string? StaffBypassCode { get; init; }

    /// <summary>Runs as the account is made.</summary>
    public Action<PlayerSave>? Account { get; init; }

    /// <summary>Where pictures go. Setting it opens a window.</summary>
    public string? Shots { get; init; }

    public bool Window { get; init; }
}
