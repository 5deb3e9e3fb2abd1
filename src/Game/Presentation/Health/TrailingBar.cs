namespace Gloamreach.Game.Presentation.Health;

/// <summary>A life bar whose red fill drops at once and rises slowly, while a yellow one trails behind it.</summary>
public sealed class TrailingBar : Behaviour
{
    const float RiseSeconds = 0.5f, TrailSeconds = 1;

    public Image healthRed = null!, healthYellow = null!;

    FillTween red, yellow;

    public Widget Widget => field ??= Node.Require<Widget>();

    /// <summary>Call it when the share of life that is left changes.</summary>
    public void Show(float fraction)
    {
        if (healthRed.Fill < fraction)
        {
            yellow.Stop();
            red = new(healthRed.Fill, fraction, RiseSeconds);
        }
        else
        {
            red.Stop();
            healthRed.Fill = fraction;
        }

        if (fraction <= 0)
            yellow.Stop();
        else
            yellow = new(healthYellow.Fill, fraction, TrailSeconds);
        SkipsFrames = !red.Runs && !yellow.Runs;
    }

    /// <summary>Leaves the yellow fill where it stands.</summary>
    public void StopTrail() => yellow.Stop();

    // Like a copy made afresh from the template, whose fills are full.
    protected override void WhenEnabled()
    {
        (red, yellow) = (default, default);
        healthRed.Fill = healthYellow.Fill = 1;
        SkipsFrames = true;
    }

    protected override void EachFrame()
    {
        red.Step(healthRed);
        yellow.Step(healthYellow);
        SkipsFrames = !red.Runs && !yellow.Runs;
    }

    /// <summary>A fill's straight run from one value to another, which runs on through a pause as tweens do.</summary>
    struct FillTween(float from, float to, float seconds)
    {
        float elapsed;

        public bool Runs { get; private set; } = true;

        public void Stop() => Runs = false;

        public void Step(Image fill)
        {
            if (!Runs)
                return;

            elapsed += Clock.Delta;
            fill.Fill = float.Lerp(from, to, MathF.Min(elapsed / seconds, 1));
            Runs = elapsed < seconds;
        }
    }
}
