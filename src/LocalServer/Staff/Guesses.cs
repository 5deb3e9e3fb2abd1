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

    /// <summary>Addresses whose last guess is long past go first; if none is, the table starts over.</summary>
    void Forget(DateTimeOffset now)
    {
        foreach (var (address, _) in byAddress.Where(entry => entry.Value.Last + Tuning.LongestGuessWait < now).ToList())
            byAddress.Remove(address);

        if (byAddress.Count >= Tuning.AddressesRemembered)
            byAddress.Clear();
    }
}
