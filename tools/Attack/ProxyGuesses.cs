using Gloamreach.Database.Wire;
using SpacetimeDB.Types;

namespace Gloamreach.Attack;

/// <summary>
/// A stranger's wrong staff guesses from behind the same proxy as a staff member, and whether the staff member's right
/// password is then taken. This computer stands in for the proxy.
/// </summary>
static class ProxyGuesses
{
    const int Guesses = 100, StrangersAddresses = 4;
    const string Bypass = "attack bypass", Password = "the right password";

    public static async Task Run(string launcher)
    {
        var trusts = Served.Offers(launcher, "--trusted-proxy");
        using var server = new Served(launcher, trusts ? ["--trusted-proxy", "127.0.0.1"] : null, Bypass);
        using (var owner = await Link.Open(server.Url))
            await owner.Call(new Reducer.CreateStaffAccount("Owner", Password, StaffTier.DevOps, Bypass));

        var (turnedAway, started) = (0, System.Diagnostics.Stopwatch.StartNew());
        for (var guess = 0; guess < Guesses; guess++)
        {
            // The stranger names the staff member's address itself, ahead of the one that the proxy adds.
            using var stranger = await Link.Open(server.Url, $"198.51.100.1, 203.0.113.{guess % StrangersAddresses}");
            turnedAway += (await stranger.Call(new Reducer.LoginStaff("Owner", "a guess"))).Answer.Status == UpdateStatus.Committed
                ? 0 : 1;
        }

        var guessing = started.Elapsed.TotalSeconds;
        using var staff = await Link.Open(server.Url, "198.51.100.1");
        var (login, milliseconds) = await staff.Call(new Reducer.LoginStaff("Owner", Password));
        var accepted = login.Status == UpdateStatus.Committed
            && (await staff.Call(new Reducer.StaffFunction("ping : default <>"))).Answer.Status == UpdateStatus.Committed;
        // What the server logs of guesses turned away is told by the minute, or as it stops.
        server.Stop();
        Console.WriteLine($"proxy: {(trusts ? "trusted" : "not trusted (no such option)")}; a stranger's {Guesses} wrong guesses "
            + $"from {StrangersAddresses} addresses took {guessing:F1} s, {turnedAway} turned away; then the staff member's right "
            + $"password was {(accepted ? "accepted" : $"refused (\"{login.Error}\")")} in {milliseconds:F0} ms; "
            + $"{server.LoggedLines} lines logged in all");
    }
}
