namespace Gloamreach.Playtest.Bench;

/// <summary>
/// The first frames of each page that a click opens, and what they compiled, page by page: only in the frames, as the
/// server, which a window's game runs on a thread of its own, takes its turn here between them.
/// </summary>
sealed class PageWatch
{
    const float Seconds = 0.5f;
    const int Listed = 3;

    readonly Playthrough game;
    readonly CompileWatch? compiles;
    readonly List<(string Name, List<(DateTime, DateTime)> Spans, FrameWatch.Frame[] Longest)> pages = [];
    List<FrameWatch.Frame>? open;
    List<(DateTime, DateTime)>? spans;
    DateTime started;

    public PageWatch(Playthrough game, FrameWatch watch, CompileWatch? compiles)
    {
        (this.game, this.compiles) = (game, compiles);
        watch.Timed += frame => open?.Add(frame);
        game.Ticking += () => started = DateTime.UtcNow;
        game.Ticked += () => spans?.Add((started, DateTime.UtcNow));
    }

    /// <summary>Clicks the button and times the frames from that click on.</summary>
    public void Open(string button) => During(button, () =>
    {
        game.Click(button);
        game.Run(Seconds);
    });

    /// <summary>Times the frames that the player's doing takes.</summary>
    public void During(string name, Action doing)
    {
        var (frames, frameSpans) = (open = [], spans = []);
        doing();
        (open, spans) = (null, null);
        name = pages.Any(page => page.Name == name) ? $"{name} again" : name;
        pages.Add((name, frameSpans, [.. frames.OrderByDescending(frame => frame.Ms).Take(Listed)]));
    }

    /// <summary>Each page's longest frames, and where compilations are watched, those that the main thread did.</summary>
    public Dictionary<string, object> Report() => pages.ToDictionary(page => page.Name, page => compiles is null
        ? (object)page.Longest
        : new { frames = page.Longest, compiled = compiles.Within(page.Spans) });
}
