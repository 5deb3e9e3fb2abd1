using Xunit.Sdk;

namespace Gloamreach.Game.Tests;

/// <summary>Tests that play the real game, each in its own process. An unexpected error in the log fails the test.</summary>
public static class Play
{
    /// <summary>From before the first frame.</summary>
    public static void FromBoot(Action<Playthrough> test, PlaythroughOptions? options = null) => Isolated.Run(() =>
    {
        var game = new Playthrough(options ?? new());
        try
        {
            using (game)
                test(game);
        }
        catch (Exception exception) when (game.Errors.Unexpected.Count > 0)
        {
            throw new XunitException($"Errors were logged:\n{game.Errors}", exception);
        }

        if (game.Errors.Unexpected.Count > 0)
            throw new XunitException($"Errors were logged:\n{game.Errors}");
    });

    public static void InMenu(Action<Playthrough> test, PlaythroughOptions? options = null) =>
        FromBoot(game => test(game.ToMenu()), options);

    /// <summary>Starts the game once for each script, all on one data folder.</summary>
    public static void AcrossRestarts(params Action<Playthrough>[] starts)
    {
        var folder = Directory.CreateTempSubdirectory("gloamreach-");
        try
        {
            foreach (var start in starts)
                FromBoot(start, new() { DataFolder = folder.FullName });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
