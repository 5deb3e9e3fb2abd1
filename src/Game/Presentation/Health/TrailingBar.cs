namespace Gloamreach.Game.Presentation.Health;

/// <summary>A life bar whose red fill drops at once and rises slowly, while a yellow one trails behind it.</summary>
public sealed class TrailingBar : Behaviour
{
    const float RiseSeconds = 0.5f, TrailSeconds = 1;

    public Image healthRed = null!, healthYellow = null!;

    float shown;
    float redRate, yellowRate;

    public Widget Widget => field ??= Node.Require<Widget>();

    /// <summary>Call it every frame, with the share of life that is left.</summary>
    public void Show(float fraction)
    {
        if (fraction != shown)
        {
            shown = fraction;
            healthRed.Fill = MathF.Min(healthRed.Fill, fraction);
            redRate = (fraction - healthRed.Fill) / RiseSeconds;
            yellowRate = MathF.Abs(fraction - healthYellow.Fill) / TrailSeconds;
        }

        healthRed.Fill = Maths.MoveTowards(healthRed.Fill, shown, redRate * Clock.Delta);
        healthYellow.Fill = Maths.MoveTowards(healthYellow.Fill, shown, yellowRate * Clock.Delta);
    }

    protected override void WhenEnabled() => shown = healthRed.Fill = healthYellow.Fill = 1;
}
