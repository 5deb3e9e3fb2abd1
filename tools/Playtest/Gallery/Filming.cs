namespace Gloamreach.Playtest.Gallery;

/// <summary>Running the game for a picture. Effects only move on while they are drawn.</summary>
static class Filming
{
    public const float FrameSeconds = 0.1f;

    /// <summary>Runs for that long, drawing as it goes, and ends with the picture if it is given a name.</summary>
    public static void Film(this Playthrough game, float seconds, string? picture = null)
    {
        for (var left = seconds; left > 0.001f; left -= FrameSeconds)
        {
            game.Run(MathF.Min(left, FrameSeconds));
            game.Window!.Draw();
        }

        if (picture is not null)
            game.Shot(picture, settle: 0);
    }
}
