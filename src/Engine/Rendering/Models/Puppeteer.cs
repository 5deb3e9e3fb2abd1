namespace Gloamreach.Engine;

/// <summary>Keeps one model's pose: finds the gesture that is due, times it, and fades from the one before.</summary>
sealed class Puppeteer(ModelRenderer model, Geometry geometry)
{
    const float FadeSeconds = 0.12f;
    const float UnclippedSeconds = 1.2f;

    readonly Animator? animator = model.Node.GetInParents<Animator>();
    readonly Pose acted = new(geometry);
    readonly Pose previous = new(geometry);
    Gesture? gesture;
    Vector3 lastPosition;
    float fade;

    // Each model starts somewhere else in its cycle, so that a crowd does not march in step.
    float phase = Whim.Value;
    float age = Whim.Value * 10;

    public Pose Pose { get; } = new(geometry);

    public void Forget()
    {
        gesture = null;
        Pose.Clear();
    }

    public void Advance(Repertoire repertoire, float delta)
    {
        var due = repertoire[animator?.Gesture ?? model.Gesture];
        float progress = animator is null ? age / UnclippedSeconds % 1 : Progress(animator.CurrentClip, animator.ClipTime);
        delta *= animator?.Speed ?? 1;
        if (!ReferenceEquals(due, gesture))
        {
            fade = gesture is null ? 0 : FadeSeconds;
            previous.CopyFrom(acted);
            gesture = due;
        }

        float walked = Walked();
        age += delta;
        acted.Clear();
        if (gesture is { Cycle: > 0 })
        {
            float pace = delta / gesture.Cycle;
            phase += gesture.Stride > 0 ? Math.Clamp(walked / gesture.Stride, pace * 0.7f, pace * 2.2f) : pace;
            progress = phase %= 1;
        }

        gesture?.Apply(acted, progress);
        fade = MathF.Max(0, fade - delta);
        if (fade > 0)
            acted.BlendTowards(previous, fade / FadeSeconds);

        Pose.CopyFrom(acted);
        repertoire.Ambient?.Invoke(Pose, age);
    }

    static float Progress(Clip clip, float time) => time < clip.Strike
        ? 0.5f * time / clip.Strike
        : 0.5f + 0.5f * (time - clip.Strike) / MathF.Max(1e-4f, clip.Length - clip.Strike);

    /// <summary>How far it has come since the last frame, in the mesh's own units.</summary>
    float Walked()
    {
        var world = model.Node.DrawnMatrix;
        float distance = Vector3.Distance(world.Translation, lastPosition);
        lastPosition = world.Translation;
        return distance / MathF.Max(1e-3f, new Vector3(world.M31, world.M32, world.M33).Length());
    }
}
