namespace Gloamreach.Engine;

/// <summary>One key light, ambient from above and below, a rim light, and the fog that closes in around the view.</summary>
public sealed record Atmosphere
{
    public static readonly Atmosphere Studio = new() { FogStart = 200, FogEnd = 400 };

    /// <summary>The way the key light travels.</summary>
    public Vector3 KeyDirection { get; init; } = new(0.48f, -0.74f, 0.47f);

    public Color Key { get; init; } = new(0.7f, 0.65f, 0.55f);

    public Color Sky { get; init; } = new(0.62f, 0.62f, 0.7f);

    public Color Bounce { get; init; } = new(0.44f, 0.38f, 0.5f);

    public Color Rim { get; init; } = new(0.3f, 0.34f, 0.5f);

    public Color Fog { get; init; } = new(0.06f, 0.04f, 0.12f);

    /// <summary>Distances from the ground point at the centre of the view.</summary>
    public float FogStart { get; init; } = 3;

    public float FogEnd { get; init; } = 29;
}

/// <summary>Lights the scene while it is enabled. Turning its node turns the key light.</summary>
public sealed class Lighting : Behaviour
{
    static Lighting? active;

    public Atmosphere Atmosphere = new();

    public static Atmosphere Current => active?.Atmosphere ?? Atmosphere.Studio;

    public static Vector3 KeyDirection => Vector3.Transform(Current.KeyDirection, active?.Node.Rotation ?? Quaternion.Identity);

    protected override void WhenEnabled() => active = this;

    protected override void WhenDisabled()
    {
        if (active == this)
            active = null;
    }
}
