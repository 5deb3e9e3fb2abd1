namespace Gloamreach.Engine;

/// <summary>A moment of one of an animator's states.</summary>
public readonly struct Playhead
{
    internal Playhead(AnimatorState state, float time) => (State, Time) = (state, time);

    public Clip Clip => State.Clip;

    public string Gesture => Clip.Gesture ?? State.Name;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public float Phase => Time / Clip.Length;

    internal AnimatorState State { get; }
}
