using System.Collections.Immutable;

namespace Gloamreach.Engine;

/// <summary>Poses a body for a moment of a gesture.</summary>
public delegate void Posing(Pose pose, float t);

/// <summary>
/// A movement of a body, with t from 0 to 1. One that plays once is stretched over its clip so that 0.5 falls on the clip's
/// strike. One with a <paramref name="Cycle"/> loops in so many seconds, or once for each <paramref name="Stride"/> walked.
/// </summary>
public sealed record Gesture(Posing Apply, float Cycle = 0, float Stride = 0);

/// <summary>The gestures that a body knows, by name.</summary>
public sealed record Repertoire
{
    public const string Rest = "Idle";

    ImmutableDictionary<string, Gesture> Gestures { get; init; } = ImmutableDictionary<string, Gesture>.Empty;

    /// <summary>What goes on whatever the gesture, such as wings or orbiting stones; its t is in seconds.</summary>
    public Posing? Ambient { get; private init; }

    public IEnumerable<string> Names => Gestures.Keys;

    /// <summary>The gesture of that name, else the one at rest.</summary>
    public Gesture? this[string name] => Gestures.GetValueOrDefault(name) ?? Gestures.GetValueOrDefault(Rest);

    public Repertoire With(string name, Gesture gesture) => this with { Gestures = Gestures.SetItem(name, gesture) };

    public Repertoire Once(string name, Posing apply) => With(name, new Gesture(apply));

    public Repertoire Loop(string name, float seconds, Posing apply) => With(name, new Gesture(apply, seconds));

    /// <summary>Gives further names to a gesture that it already knows.</summary>
    public Repertoire Alias(string name, params string[] others) =>
        others.Aggregate(this, (repertoire, other) => repertoire.With(other, Gestures[name]));

    public Repertoire Always(Posing apply) => this with { Ambient = Ambient + apply };
}
