using Gloamreach.LocalServer;

namespace Gloamreach.Playtest.Driver;

public sealed record PlaythroughOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Null makes one that is thrown away afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Keeps the server's save in the data folder, as the game does, rather than in memory.</summary>
    public bool SaveOnDisk { get; init; }

    /// <summary>The calendar's date at the first frame; null is the engine's usual one.</summary>
    public DateTime? Start { get; init; }

    public ServerEnvironment Environment { get; init; }

    public string? StaffBypassCode { get; init; }

    /// <summary>Runs as the account is made.</summary>
    public Action<PlayerSave>? Account { get; init; }

    /// <summary>Where pictures go. Setting it opens a window.</summary>
    public string? Shots { get; init; }

    public bool Window { get; init; }
}
