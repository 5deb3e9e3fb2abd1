namespace Gloamreach.Engine;

public enum Facing
{
    Camera,

    /// <summary>Lying in its node's horizontal plane, with the pattern's y forward.</summary>
    Floor,

    /// <summary>Standing on its position, and turned about the vertical towards the camera.</summary>
    Upright,

    /// <summary>Particles only: drawn out along the way they fly.</summary>
    Travel,
}

/// <summary>A renderer of patterned, unlit faces.</summary>
public abstract class PatternRenderer : Renderer
{
    public Pattern Pattern = Pattern.Glow;

    /// <summary>1 adds light to what is behind it; 0 covers it like paint.</summary>
    public float Additive = 1;
}

/// <summary>One sprite in the world: a glow, a rune on the floor, a column of light.</summary>
public sealed class Billboard : PatternRenderer
{
    float age = -1;

    public Vector2 Size = Vector2.One;
    public Facing Facing;

    /// <summary>In degrees a second.</summary>
    public float Spin;

    /// <summary>The share of its size by which it throbs, and how many times a second.</summary>
    public float Pulse;
    public float PulseRate = 1.5f;

    public Vector2 DrawnSize => Size * (1 + Pulse * MathF.Sin(age * PulseRate * MathF.Tau));

    public float DrawnAngle => Angle + float.DegreesToRadians(Spin) * age;

    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(MathF.Max(Size.X * 0.7f, Size.Y)));

    protected internal override void Animate(float delta) => age = (age < 0 ? Whim.Value * 10 : age) + delta;
}
