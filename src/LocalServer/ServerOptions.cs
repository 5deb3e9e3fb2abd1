namespace Gloamreach.LocalServer;

/// <summary>Outside production every arena is open and the cheats work.</summary>
public enum ServerEnvironment
{
    Production,
    Testing,
    Development,
}

/// <summary>How a <see cref="GameServer"/> is set up.</summary>
public sealed class ServerOptions
{
    public const string DefaultModule = "gloamreach";

    /// <summary>The folder of the save. With none, the save is kept in memory.</summary>
    public string? DataDirectory { get; init; }

    public string Module { get; init; } = DefaultModule;

    public ServerEnvironment Environment { get; init; }

    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UtcNow;

    /// <summary>Makes crafts, chests and drops repeatable. Tokens are random whatever it is.</summary>
    public int? Seed { get; init; }

    /// <summary>Lets whoever knows it create a staff account of any tier. With none, only staff can create staff.</summary>
    public string? StaffBypassCode { get; init; }

    /// <summary>Runs as each account is made, so that what it gives is in the player's first snapshot.</summary>
    public Action<PlayerSave>? PrepareAccount { get; init; }

    /// <summary>
    /// Hears of faults in the server itself, on the server's thread. The call at fault is undone and the server goes on.
    /// </summary>
    public Action<Exception> OnFault { get; init; } = fault => Console.Error.WriteLine(fault);

    /// <summary>Hears of claims and attempts that the server has cut or turned away, which an honest client never makes.</summary>
    public Action<string> OnDoubt { get; init; } = doubt => Console.Error.WriteLine(doubt);

    /// <summary>How many pages the save's log may hold before it is finished and started over; tests finish it at once.</summary>
    internal long LongLogPages { get; init; } = LongLog;

    internal const long LongLog = 4_000;

    /// <summary>Whether rows held apart from the save's log go into it as the server runs; tests may hold them to the end.</summary>
    internal bool TakesInHeld { get; init; } = true;

    /// <summary>How many bytes of held commits are written afresh as the rows they leave; tests do so at every commit.</summary>
    internal long LongHolding { get; init; } = 16 << 20;
}
