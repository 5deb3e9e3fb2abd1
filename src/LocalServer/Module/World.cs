using System.Security.Cryptography;
using Gloamreach.LocalServer.Hosting;
using Gloamreach.LocalServer.Rules;
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Module;

/// <summary>Everything the rules can reach: the tables, the time of the transaction in hand, and the dice.</summary>
sealed class World(ServerOptions options)
{
    public TableSet Tables { get; } = Blueprints.NewTables();

    public ServerOptions Options => options;

    public Random Dice { get; private set; } = options.Seed is { } seed ? new(seed) : new();

    /// <summary>Starts the dice again from a seed, so that a harness can tie chance to its own steps rather than to frames.</summary>
    public void Reseed(int seed) => Dice = new(seed);

    public required Func<Identity, bool> IsOnline { get; init; }

    /// <summary>What the server's own tokens are signed with.</summary>
    public required TokenKey Key { get; init; }

    /// <summary>Wrong staff guesses by address. They are not saved: a restart forgives them.</summary>
    public GuessLedger Guesses { get; } = new();

    /// <summary>What a password for a name with no account is stretched with, so that its answer takes as long.</summary>
    public byte[] DecoySalt { get; } = RandomNumberGenerator.GetBytes(16);

    /// <summary>What each arena's waves allow, by its Address; worked out again when they change.</summary>
    public Dictionary<int, ArenaPace> Paces { get; } = [];

    public DateTimeOffset Now { get; set; }

    public long UnixNow => Now.ToUnixTimeSeconds();

    public Timestamp Timestamp => Timestamp.From(Now);

    /// <summary>The day of the calendar, which is the clock's unless that has gone back.</summary>
    public int Today => State.Day;

    public bool AllowsCheats => options.Environment != ServerEnvironment.Production;

    public WorldState State
    {
        get => Tables.WorldState.Only;
        set => Tables.WorldState.Put(value);
    }

    public GlobalParametersData Globals
    {
        get => Tables.Globals.Only;
        set => Tables.Globals.Put(value);
    }

    public IEnumerable<Player> Players => Tables.Accounts.Owners.Select(identity => new Player(this, identity));

    public ulong NewId()
    {
        var state = NextState();
        state.LastId++;
        return (State = state).LastId;
    }

    public ulong NewShortId()
    {
        var state = NextState();
        state.LastShortId = checked(state.LastShortId + 1);
        return (ulong)(State = state).LastShortId;
    }

    /// <summary>A copy of the counters to change and put back, in a row that a kept write replaced if there is one.</summary>
    WorldState NextState() => Tables.WorldState.Spares.TryTake() is { } spare ? State.CopyInto(spare) : State with { };

    public bool Chance(double probability) => Dice.NextDouble() < probability;

    public T Pick<T>(IEnumerable<T> choices)
    {
        var all = choices.ToList();
        Refusal.Unless(all.Count > 0, "There is nothing of that kind to give.");
        return all[Dice.Next(all.Count)];
    }

    /// <summary>Brings the shared calendar up to today; a new save starts its calendar here.</summary>
    public void KeepUp()
    {
        var day = Calendar.DayOf(UnixNow);
        if (Tables.WorldState.Count == 0)
            State = new WorldState(day) { Day = day - 1 };

        // A clock that is days behind is at fault, or was at fault when it was ahead. Once it has ticked over a day back there
        // it is believed, so that one wrong date does not stop quests and seasons until that date comes.
        var isBehind = day < Today - 1;
        if (day <= Today && !(isBehind && day > State.ClockBehindOn))
        {
            // Every call comes here, and on nearly every one nothing has changed.
            if (State.ClockBehindOn != (isBehind ? day : null))
                State = State with { ClockBehindOn = isBehind ? day : null };
            return;
        }

        State = State with { Day = day, FirstDay = Math.Min(State.FirstDay, day), ClockBehindOn = null };
        this.RotateSeasons();
        this.RotateLeaderboards();
    }
}
