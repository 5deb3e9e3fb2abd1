namespace Gloamreach.LocalServer.Staff;

/// <summary>Wrong guesses at a staff secret in a row. Past the free ones, each doubles the wait before the next.</summary>
readonly record struct Guesses(int Wrong, DateTimeOffset Last)
{
    public DateTimeOffset NextAllowed(int free) =>
        Wrong < free
            ? DateTimeOffset.MinValue
            : Last + TimeSpan.FromTicks(Math.Min(
                Tuning.FirstGuessWait.Ticks * (1L << Math.Min(Wrong - free, 30)), Tuning.LongestGuessWait.Ticks));

    public Guesses OneMore(DateTimeOffset now) => new(Wrong + 1, now);
}

/// <summary>Wrong guesses by address, kept in memory: a stranger who opens new connections still waits.</summary>
sealed class GuessLedger
{
    readonly Dictionary<string, Guesses> byAddress = [];

    /// <summary>Guesses turned away in their wait, by source, for the minute that they came in.</summary>
    readonly Dictionary<string, (DateTimeOffset Minute, int Count)> refused = [];

    public DateTimeOffset NextAllowed(string? address) =>
        address is not null && byAddress.TryGetValue(address, out var guesses)
            ? guesses.NextAllowed(Tuning.FreeGuessesPerAddress)
            : DateTimeOffset.MinValue;

    public void Missed(string? address, DateTimeOffset now)
    {
        if (address is null)
            return;

        if (byAddress.Count >= Tuning.AddressesRemembered && !byAddress.ContainsKey(address))
            Forget(now);

        byAddress[address] = byAddress.GetValueOrDefault(address).OneMore(now);
    }

    /// <summary>The right secret from there: the wait was not for its owner.</summary>
    public void Forgive(string? address)
    {
        if (address is not null)
            byAddress.Remove(address);
    }

    /// <summary>A guess that came in its wait is told in a line for its source and minute, not a line each.</summary>
    public void Refused(string? address, DateTimeOffset now, Action<string> tell)
    {
        var (source, minute) = (address ?? "this computer", MinuteOf(now));
        var (since, count) = refused.GetValueOrDefault(source);
        if (count > 0 && since != minute)
            Tell(source, since, count, tell);

        refused[source] = (minute, since == minute ? count + 1 : 1);
    }

    /// <summary>Tells of the minutes that are over, or of every one when the server stops.</summary>
    public void TellRefused(DateTimeOffset now, Action<string> tell, bool all = false)
    {
        if (refused.Count == 0)
            return;

        // Removing as it goes, which leaves the walk over the rest as it was, costs nothing while none is due.
        foreach (var (source, (minute, count)) in refused)
        {
            if (!all && minute >= MinuteOf(now))
                continue;

            Tell(source, minute, count, tell);
            refused.Remove(source);
        }
    }

    static void Tell(string source, DateTimeOffset minute, int count, Action<string> tell) =>
        tell($"{count} staff {(count == 1 ? "guess" : "guesses")} from {source} came before the wait was over, "
            + $"in the minute from {minute:yyyy-MM-dd HH:mm} UTC.");

    static DateTimeOffset MinuteOf(DateTimeOffset time) =>
        new(time.UtcTicks - time.UtcTicks % TimeSpan.TicksPerMinute, TimeSpan.Zero);

    /// <summary>Addresses whose last guess is long past go first; if none is, the table starts over.</summary>
    void Forget(DateTimeOffset now)
    {
        foreach (var (address, _) in byAddress.Where(entry => entry.Value.Last + Tuning.LongestGuessWait < now).ToList())
            byAddress.Remove(address);

        if (byAddress.Count >= Tuning.AddressesRemembered)
            byAddress.Clear();
    }
}
