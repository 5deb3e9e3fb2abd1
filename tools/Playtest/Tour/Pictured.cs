namespace Gloamreach.Playtest.Tour;

/// <summary>A click, and the picture of where it led once that has settled.</summary>
readonly record struct Pictured(string Button, string Shot, float Settle = 0.6f);

static class Clicks
{
    /// <summary>Clicks each button in turn, picturing what each leads to.</summary>
    public static void ClickThrough(this Playthrough game, params ReadOnlySpan<Pictured> steps)
    {
        foreach (var (button, shot, settle) in steps)
        {
            game.Click(button);
            game.Shot(shot, settle);
        }
    }
}
