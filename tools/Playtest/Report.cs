using System.Text.Json;

namespace Gloamreach.Playtest;

/// <summary>A command's last line: one JSON object, which always counts the errors that were logged.</summary>
sealed class Report : Dictionary<string, object?>
{
    /// <summary>Plays the game, prints the report, and gives the exit code.</summary>
    public static int Of(PlaythroughOptions options, Action<Playthrough, Report> play) => Of(new Playthrough(options), play);

    /// <summary>Works on the rig and takes it down, prints the report, and gives the exit code.</summary>
    public static int Of<TRig>(TRig rig, Action<TRig, Report> work) where TRig : Rig
    {
        var report = new Report();
        try
        {
            using (rig)
                work(rig, report);
        }
        catch (Exception failure) when (failure is PlaytestException or IOException or UnauthorizedAccessException)
        {
            Log.Error(failure.Message);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        var errors = rig.Errors.Unexpected.Count;
        if (errors > 0)
            Console.Error.WriteLine(rig.Errors);
        report["errors"] = errors;
        Console.WriteLine(JsonSerializer.Serialize<Dictionary<string, object?>>(report));
        return Math.Sign(errors);
    }
}
