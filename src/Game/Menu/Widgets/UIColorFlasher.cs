/*
 * Advances a timer on every frame and blends the label's colour by it: with a duration of 0.5, the
 * target is reached after half a second and the start colour again after one.
 */
namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Pulses its label between the colour it was given and another.</summary>
public sealed class UIColorFlasher : Behaviour
{
    public Color targetColor = Color.White;
    public float duration = 0.5f;

    Label flashTarget = null!;
    Color startColor;
    float timer;

    /// <summary>
    /// Takes the label's present colour as the new start, so a call in mid-pulse keeps the blended
    /// colour.
    /// </summary>
    public void StartFlashing() => (startColor, timer) = (flashTarget.Color, 0);

    protected override void WhenCreated()
    {
        flashTarget = Node.Require<Label>();
        StartFlashing();
    }

    protected override void WhenEnabled() => timer = 0;

    protected override void EachFrame() =>
        flashTarget.Color = Color.Lerp(startColor, targetColor, Maths.PingPong(timer += Clock.Delta, duration) / duration);
}
