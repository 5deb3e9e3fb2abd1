namespace Gloamreach.Attack;

/// <summary>Attacks a served game as a stranger on the network would, and measures what each costs everyone else.</summary>
static class Program
{
    const string Usage = """
        Usage: dotnet run --project tools/Attack [--launcher DIR]

        Starts `serve` from the launcher built in DIR (by default this repository's) on a throw-away folder, once for each
        attack, and measures from outside:
          flood      another client's ping round trip, idle and while one and then four clients call as fast as they can
          idle       how much 1,000 connections opened and closed at once grow the save
          non-reader how much the server's memory grows while one client subscribes again and again and reads nothing,
                     and whether that client is cut off
          proxy      behind one proxy (this computer, trusted where `serve` can be told to), whether a staff member's right
                     password is taken at once after a stranger's 100 wrong guesses from other addresses
          tickets    how long each round of 10,000 tickets takes that one client asks for, as the tickets of a minute pile up
        """;

    static async Task<int> Main(string[] args)
    {
        if (args is ["--help" or "-h" or "-?"])
        {
            Console.WriteLine(Usage);
            return 0;
        }

        var launcher = args is ["--launcher", var folder] ? folder
            : args is [] ? Path.Combine(AppContext.BaseDirectory, "..", "..", "Launcher", "release")
            : null;
        if (launcher is null || !File.Exists(Path.Combine(launcher, Served.Assembly)))
        {
            Console.Error.WriteLine($"No {Served.Assembly} in {launcher ?? "that folder"}. See --help.");
            return 2;
        }

        await Flood.Run(launcher);
        await IdleConnections.Run(launcher);
        await NonReader.Run(launcher);
        await ProxyGuesses.Run(launcher);
        await Tickets.Run(launcher);
        return 0;
    }
}
