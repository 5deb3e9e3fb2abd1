using System.Buffers;

namespace Gloamreach.Engine;

/// <summary>Plays a spray. Playing, stopping, pausing and clearing also reach the emitters under its node.</summary>
public sealed class Particles : Renderer
{
    const int Most = 512;

    Particle[] particles = [];
    Particles[]? family;
    int count;
    int burstsDue;
    float owed;
    double startedAt;
    bool running;

    public Spray Spray = new();
    public bool PlayWhenEnabled = true;

    /// <summary>Off holds back new particles without ending the effect.</summary>
    public bool Emitting = true;

    /// <summary>Whether it was played and has neither been stopped nor run its course.</summary>
    public bool IsPlaying => running && !IsPaused && Clock.Now - startedAt < Spray.Life + (Spray.Rate > 0 ? Spray.Duration : 0);

    public bool IsPaused { get; private set; }

    /// <summary>The live particles, which may be moved. They age only while someone is watching.</summary>
    public Span<Particle> Live => particles.AsSpan(0, count);

    Particles[] Family => family ??= [.. Node.GetAllInChildren<Particles>(includeInactive: true)];

    // A copy finds its emitters with the rest of its tree, so that a pooled effect's first stop in a fight makes nothing.
    protected internal override void WhenCopied() => _ = Family;

    /// <summary>Starts the effect afresh, or carries on with a paused one.</summary>
    public void Play()
    {
        foreach (var emitter in Family)
        {
            if (emitter.IsPaused)
                emitter.IsPaused = false;
            else
                emitter.Start();
        }
    }

    /// <summary>Emits no more; what is alive fades out.</summary>
    public void Stop()
    {
        foreach (var emitter in Family)
            (emitter.running, emitter.IsPaused) = (false, false);
    }

    public void Pause() => SetPaused(true);

    /// <summary>Freezes or thaws the effect; unlike <see cref="Play"/>, thawing never starts one.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var emitter in Family)
            emitter.IsPaused = paused;
    }

    public void Clear()
    {
        foreach (var emitter in Family)
            emitter.count = emitter.burstsDue = 0;
    }

    /// <summary>Moves the particles that have left the node, for when the whole world is moved.</summary>
    public void Shift(Vector3 offset)
    {
        if (Spray.Attached)
            return;

        foreach (ref var particle in Live)
            particle.Position += offset;
    }

    public void Emit(int amount)
    {
        amount = Math.Min(amount, Most - count);
        if (amount <= 0)
            return;

        if (count + amount > particles.Length)
            MoveInto(ArrayPool<Particle>.Shared.Rent(count + amount));

        var world = Node.DrawnMatrix;
        for (int i = 0; i < amount; i++)
            particles[count++] = Born(world);
    }

    protected internal override void Animate(float delta)
    {
        if (IsPaused)
            return;

        Age(delta);
        if (running && Emitting && Clock.Now - startedAt < Spray.Duration)
            owed += Spray.Rate * delta;

        // A burst waits for the frame's end, since an effect is often switched on before it is put in its place.
        Emit((int)owed + burstsDue * Spray.Burst);
        owed %= 1;
        burstsDue = 0;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (PlayWhenEnabled)
            Start();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        count = burstsDue = 0;
        running = IsPaused = false;
        MoveInto([]);
    }

    /// <summary>Most emitters wait unseen in a pool, so the room for particles is only borrowed.</summary>
    void MoveInto(Particle[] room)
    {
        Live.CopyTo(room);
        ArrayPool<Particle>.Shared.Return(particles);
        particles = room;
    }

    void Start()
    {
        running = true;
        startedAt = Clock.Now;
        burstsDue = 1;
    }

    void Age(float delta)
    {
        if (count == 0)
            return;

        float drag = MathF.Exp(-Spray.Drag * delta);
        var swirl = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Spray.Swirl) * delta);
        var axis = Spray.Attached || Spray.Swirl == 0 ? Vector3.Zero : Node.Position;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Life)
            {
                particle = particles[--count];
                continue;
            }

            particle.Velocity = particle.Velocity * drag - Vector3.UnitY * (Spray.Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (Spray.Swirl != 0)
                particle.Position = axis + Vector3.Transform(particle.Position - axis, swirl);
        }
    }

    Particle Born(in Matrix4x4 world)
    {
        var (start, direction) = Launch(Spray.Scatter);
        start = Vector3.TransformNormal(start * Spray.Radius, world);
        direction += Whim.Direction * Spray.Spread * Whim.Value;
        float aligned = Spray.Facing == Facing.Floor ? -MathF.Atan2(world.M31, world.M33) : 0;
        return new Particle
        {
            Position = Spray.Attached ? start : start + world.Translation,
            Velocity = Vector3.TransformNormal(direction * Whim.Around(Spray.Speed, Spray.Variety), world),
            Life = Whim.Around(Spray.Life, Spray.Variety),
            Scale = Whim.Around(new Vector3(world.M11, world.M12, world.M13).Length(), Spray.Variety),
            Angle = Spray.Spin != 0 ? Whim.Value * MathF.Tau : aligned,
            Spin = float.DegreesToRadians(Spray.Spin) * Whim.Signed,
        };
    }

    static (Vector3 Start, Vector3 Direction) Launch(Scatter scatter)
    {
        var way = scatter is Scatter.Ring or Scatter.Rise ? Whim.Heading : Whim.Direction;
        if (scatter == Scatter.Dome)
            way.Y = MathF.Abs(way.Y);

        return scatter switch
        {
            Scatter.Ring => (way, way),
            Scatter.Rise => (way * MathF.Sqrt(Whim.Value), Vector3.UnitY),
            Scatter.Jet => (way * Whim.Value, Vector3.UnitZ),
            _ => (way * Whim.Value, way),
        };
    }
}
