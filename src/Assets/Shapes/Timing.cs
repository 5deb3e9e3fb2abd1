namespace Gloamreach.Assets.Shapes;

/// <summary>The curves that gestures are made of. All take t from 0 to 1, where a blow lands at 0.5.</summary>
public static class Timing
{
    /// <summary>Eases from 0 to 1 between two moments.</summary>
    public static float Ramp(float t, float from, float to) => Maths.SmoothStep(0, 1, (t - from) / (to - from));

    /// <summary>Builds up, and is spent as the blow lands.</summary>
    public static float Wind(float t) => Ramp(t, 0, 0.36f) - Ramp(t, 0.4f, 0.5f);

    /// <summary>Snaps in as the blow lands, and eases out.</summary>
    public static float Blow(float t) => Ramp(t, 0.4f, 0.5f) - Ramp(t, 0.62f, 1);

    /// <summary>Snaps in as the blow lands, and lasts nearly to the end.</summary>
    public static float Sustain(float t) => Ramp(t, 0.4f, 0.5f) - Ramp(t, 0.9f, 1);

    /// <summary>On for all but the very start and end.</summary>
    public static float Hold(float t) => Ramp(t, 0, 0.2f) - Ramp(t, 0.85f, 1);

    /// <summary>Draws back to one value, then strikes through to the other.</summary>
    public static float Swing(float t, float back, float through) => back * Wind(t) + through * Blow(t);

    public static float Wave(float t, float cycles = 1, float lag = 0) => MathF.Sin((t * cycles - lag) * MathF.Tau);

    /// <summary>Up and down again, between two moments.</summary>
    public static float Arc(float t, float from, float to) => MathF.Sin(Maths.InverseLerp(from, to, t) * MathF.PI);
}

/// <summary>The names of a right and a left part.</summary>
public readonly record struct Pair(string Right, string Left)
{
    public static readonly Pair Arms = new("Arm"), Legs = new("Leg"), Wings = new("Wing"), Fangs = new("Fang");
    public static readonly Pair ForeLegs = new("Fore"), HindLegs = new("Hind");

    public Pair(string name)
        : this(name + "R", name + "L")
    {
    }
}

/// <summary>Poses both parts of a pair, given what the right one does.</summary>
public static class PairPosing
{
    extension(Pose pose)
    {
        public Pose Turn(Pair pair, float pitch = 0, float yaw = 0, float roll = 0) =>
            pose.Turn(pair.Right, pitch, yaw, roll).Turn(pair.Left, pitch, -yaw, -roll);

        /// <summary>The left one does the opposite, as in walking.</summary>
        public Pose Alternate(Pair pair, float pitch = 0, float yaw = 0, float roll = 0) =>
            pose.Turn(pair.Right, pitch, yaw, roll).Turn(pair.Left, -pitch, yaw, roll);
    }
}
