using System.Collections.Immutable;

namespace Gloamreach.Engine;

/// <summary>
/// A motion given a length, and the things that happen at set seconds of it. Immutable, and shared by every copy of an object.
/// An event names a parameterless method of a behaviour on the animator's node.
/// </summary>
public sealed record Clip
{
    Clip(float length, bool loops, Motion? motion)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Length, Loops, Motion, Strike) = (length, loops, motion ?? Motion.None, length / 2);
    }

    /// <summary>Holds the rest pose for ever.</summary>
    public static Clip Still { get; } = Loop(1);

    public float Length { get; }

    public bool Loops { get; }

    public Motion Motion { get; }

    /// <summary>What a model that poses its own limbs acts out meanwhile; the state's name when not given.</summary>
    public string? Gesture { get; init; }

    /// <summary>The second at which the gesture's blow lands.</summary>
    public float Strike { get; init; }

    /// <summary>In order of time; cues at one time keep the order in which they were added.</summary>
    internal ImmutableArray<Cue> Cues { get; private init; } = [];

    /// <summary>The parts that its cues switch, so that an animator can find them before it plays.</summary>
    internal ImmutableArray<string> SwitchedParts { get; private init; } = [];

    /// <summary>Plays once and holds its last pose.</summary>
    public static Clip Once(float seconds, Motion? motion, params (float At, string Name)[] events) =>
        new Clip(seconds, loops: false, motion).Events(events);

    public static Clip Once(float seconds, params (float At, string Name)[] events) => Once(seconds, motion: null, events);

    public static Clip Loop(float seconds, Motion? motion, params (float At, string Name)[] events) =>
        new Clip(seconds, loops: true, motion).Events(events);

    public static Clip Loop(float seconds, params (float At, string Name)[] events) => Loop(seconds, motion: null, events);

    public Clip As(string gesture, float? strike = null) => this with { Gesture = gesture, Strike = strike ?? Strike };

    public Clip Events(params (float At, string Name)[] events) =>
        events.Aggregate(this, (clip, cue) =>
        {
            var named = ClipEvents.Of(cue.Name);
            return clip.With(cue.At, animator => named.Raise(animator.Node));
        });

    /// <summary>Runs an action on the animator's node: for a sound or a puff that no behaviour needs to know of.</summary>
    public Clip Call(float at, Action<Node> action) => With(at, animator => action(animator.Node));

    /// <summary>Switches a part on or off until something switches it again or the animator restarts.</summary>
    public Clip Switch(float at, string part, bool on) =>
        With(at, animator => animator.Switches.Set(part, on)) with
        {
            SwitchedParts = SwitchedParts.Contains(part) ? SwitchedParts : SwitchedParts.Add(part),
        };

    /// <summary>Has a part on for a stretch of the clip, and off after it even when the clip is cut short.</summary>
    public Clip Show(string part, float from, float to) =>
        With(from, animator => animator.Switches.Hold(part)).Switch(to, part, on: false);

    Clip With(float at, Action<Animator> run)
    {
        // A time worked out by adding up a clip's stages may land a rounding error past its end.
        if (at < 0 || at > Length + 1e-4f)
            throw new ArgumentOutOfRangeException(nameof(at), $"{at} s is outside a clip of {Length} s.");

        at = MathF.Min(at, Length);
        return this with { Cues = Cues.Insert(Cues.Count(cue => cue.At <= at), new Cue(at, run)) };
    }
}

readonly record struct Cue(float At, Action<Animator> Run);
