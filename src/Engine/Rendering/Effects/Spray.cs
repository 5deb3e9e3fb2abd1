namespace Gloamreach.Engine;

/// <summary>Where particles start, within the spray's radius, and which way they fly.</summary>
public enum Scatter
{
    /// <summary>Within a ball, outwards.</summary>
    Ball,

    /// <summary>Within the upper half of a ball, outwards.</summary>
    Dome,

    /// <summary>On a level circle, outwards.</summary>
    Ring,

    /// <summary>Within a level disc, upwards.</summary>
    Rise,

    /// <summary>Within a ball, forward.</summary>
    Jet,
}

/// <summary>The recipe of a particle effect. Sizes and speeds grow with the scale of the node that plays it.</summary>
public sealed record Spray
{
    public Pattern Pattern { get; init; } = Pattern.Glow;

    public Facing Facing { get; init; }

    /// <summary>1 adds light to what is behind; 0 covers it like paint.</summary>
    public float Additive { get; init; } = 1;

    /// <summary>Particles thrown at once when it is played.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public float Life { get; init; } = 0.5f;

    public Scatter Scatter { get; init; }

    public float Radius { get; init; }

    public float Speed { get; init; }

    /// <summary>How far a particle may stray from its direction: 1 is 45 degrees.</summary>
    public float Spread { get; init; }

    /// <summary>The share by which life, size and speed differ between particles.</summary>
    public float Variety { get; init; } = 0.35f;

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    public float Drag { get; init; }

    /// <summary>Degrees a second about the emitter's vertical.</summary>
    public float Swirl { get; init; }

    /// <summary>The most degrees a second that a particle turns; one that turns also starts at any angle.</summary>
    public float Spin { get; init; }

    public (float From, float To) Size { get; init; } = (0.4f, 0);

    /// <summary>Particles fade out over the second half of their life, whatever these colours.</summary>
    public Color Color { get; init; } = Color.White;

    public Color? EndColor { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>Whether particles move along with the emitter, instead of staying behind in the world.</summary>
    public bool Attached { get; init; }
}

/// <summary>One live particle. Its position is in the world, or relative to the emitter's if the spray is attached.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Scale;
    public float Angle;
    public float Spin;
}
