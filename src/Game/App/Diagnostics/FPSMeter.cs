namespace Gloamreach.Game.App;

/// <summary>Frames a second, counted over each half second.</summary>
public sealed class FPSMeter : Behaviour
{
    public Label text = null!;

    int frames;
    float seconds;

    protected override void EachFrame()
    {
        frames++;
        if ((seconds += Clock.UnscaledDelta) < 0.5f)
            return;
        text.Text = $"{frames / seconds:0} FPS";
        (frames, seconds) = (0, 0);
    }
}
