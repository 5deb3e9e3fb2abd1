using System.Text.Json;

namespace Gloamreach.Playtest;

/// <summary>A command's last line: one JSON object, which always counts the errors that were logged.</summary>
sealed class Report : Dictionary<string, object?>
{
    /// <summary>Plays, prints the report, and gives the exit code.</summary>
    public static int Of(PlaythroughOptions options, Action<Playthrough, Report> play)
    {
        var game = new Playthrough(options);
        return Of(game.Errors, report =>
        {
            using (game)
                play(game, report);
        });
    }

    /// <summary>For a command that needs no playthrough.</summary>
    public static int Of(ErrorLog errors, Action<Report> work)
    {
        var report = new Report();
        try
        {
            work(report);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        if (errors.Unexpected.Count > 0)
            Console.Error.WriteLine(errors);
        report["errors"] = errors.Unexpected.Count;
        Console.WriteLine(JsonSerializer.Serialize<Dictionary<string, object?>>(report));
        return Math.Sign(errors.Unexpected.Count);
    }
}
