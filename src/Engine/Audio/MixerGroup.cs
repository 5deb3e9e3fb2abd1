namespace Gloamreach.Engine;

/// <summary>A volume control shared by the sources that play through it, and by the groups beneath it.</summary>
public sealed class MixerGroup(MixerGroup? parent = null)
{
    public const float Silent = -80;

    float gain = 1;

    public float Decibels
    {
        get;
        set
        {
            field = value;
            gain = value <= Silent ? 0 : MathF.Pow(10, value / 20);
        }
    }

    /// <summary>What this group and those above it multiply a sample by.</summary>
    public float Gain => gain * (parent?.Gain ?? 1);
}
