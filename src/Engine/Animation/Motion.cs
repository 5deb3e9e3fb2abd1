using System.Collections.Immutable;

namespace Gloamreach.Engine;

/// <summary>
/// How named parts move over a phase from 0 to 1, relative to their rest pose. It has no length or events of its own, so one
/// walk or bite serves many clips. Immutable: each call returns a new motion. Tracks on one part add up; the name "" is the
/// animator's own node; every part of a name moves, and a name that no part has is skipped.
/// </summary>
public sealed class Motion
{
    public static Motion None { get; } = new();

    public Motion()
        : this([], [])
    {
    }

    Motion(ImmutableArray<PoseTrack> poses, ImmutableArray<ValueTrack> values) => (Poses, Values) = (poses, values);

    internal ImmutableArray<PoseTrack> Poses { get; }

    internal ImmutableArray<ValueTrack> Values { get; }

    public static Motion operator +(Motion a, Motion b) => new(a.Poses.AddRange(b.Poses), a.Values.AddRange(b.Values));

    public Motion Move(string part, Func<float, Vector3> offset) => With(part, Channel.Position, offset);

    public Motion Move(string part, params (float Phase, Vector3 Offset)[] keys) => Move(part, Through(keys));

    public Motion Move(string part, Vector3 axis, params (float Phase, float Distance)[] keys) => Move(part, Along(axis, keys));

    /// <summary>Turns by degrees about x (pitch), y (yaw) and z (roll).</summary>
    public Motion Turn(string part, Func<float, Vector3> degrees) => With(part, Channel.Rotation, degrees);

    public Motion Turn(string part, params (float Phase, Vector3 Degrees)[] keys) => Turn(part, Through(keys));

    public Motion Turn(string part, Vector3 axis, params (float Phase, float Degrees)[] keys) => Turn(part, Along(axis, keys));

    public Motion Scale(string part, Func<float, Vector3> factors) => With(part, Channel.Scale, factors);

    public Motion Scale(string part, params (float Phase, Vector3 Factors)[] keys) => Scale(part, Through(keys));

    public Motion Scale(string part, params (float Phase, float Factor)[] keys) => Scale(part, Along(Vector3.One, keys));

    /// <summary>Turns to and fro on a sine; <paramref name="shift"/> is in cycles, so 0.5 opposes another limb.</summary>
    public Motion Swing(string part, Vector3 degrees, float cycles = 1, float shift = 0) =>
        Turn(part, phase => degrees * Wave(phase, cycles, shift));

    /// <summary>Moves to and fro on a sine.</summary>
    public Motion Bob(string part, Vector3 offset, float cycles = 1, float shift = 0) =>
        Move(part, phase => offset * Wave(phase, cycles, shift));

    /// <summary>Turns at an even rate, by <paramref name="degrees"/> in all.</summary>
    public Motion Spin(string part, Vector3 degrees) => Turn(part, phase => degrees * phase);

    /// <summary>
    /// Drives a property of the part's <typeparamref name="T"/>. It keeps its last value when the clip is left.
    /// </summary>
    public Motion Set<T>(string part, Action<T, float> write, params (float Phase, float Value)[] keys)
        where T : class
    {
        var track = new ValueTrack(part, Curve.Smooth(keys).Evaluate, (node, value) =>
        {
            if (node.Get<T>() is { } target)
                write(target, value);
        });
        return new(Poses, Values.Add(track));
    }

    /// <summary>
    /// Plays this motion on another timing: <c>Retime((0, 0), (0.8f, 0.5f), (1, 1))</c> puts its middle at 0.8.
    /// </summary>
    public Motion Retime(params (float Phase, float Source)[] keys) => Warp(Curve.Linear(keys).Evaluate);

    public Motion Repeat(float times) => Warp(phase => phase * times % 1);

    Motion Warp(Func<float, float> source) => new(
        [.. Poses.Select(track => track with { Sample = phase => track.Sample(source(phase)) })],
        [.. Values.Select(track => track with { Sample = phase => track.Sample(source(phase)) })]);

    Motion With(string part, Channel channel, Func<float, Vector3> sample) => new(Poses.Add(new(part, channel, sample)), Values);

    static float Wave(float phase, float cycles, float shift) => MathF.Sin((phase * cycles + shift) * MathF.Tau);

    static Func<float, Vector3> Along(Vector3 axis, (float, float)[] keys)
    {
        var amount = Curve.Smooth(keys);
        return phase => axis * amount.Evaluate(phase);
    }

    static Func<float, Vector3> Through((float Phase, Vector3 Value)[] keys)
    {
        var (x, y, z) = (Component(0), Component(1), Component(2));
        return phase => new(x.Evaluate(phase), y.Evaluate(phase), z.Evaluate(phase));

        Curve Component(int axis) => Curve.Smooth([.. keys.Select(key => (key.Phase, key.Value[axis]))]);
    }
}

[Flags]
enum Channel
{
    Position = 1,
    Rotation = 2,
    Scale = 4,
}

sealed record PoseTrack(string Part, Channel Channel, Func<float, Vector3> Sample);

sealed record ValueTrack(string Part, Func<float, float> Sample, Action<Node, float> Write);
