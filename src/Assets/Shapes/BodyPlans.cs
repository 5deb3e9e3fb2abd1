using static Gloamreach.Assets.Shapes.Pair;
using static Gloamreach.Assets.Shapes.Sculptor;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Shapes;

/// <summary>The common gestures, with the gait, the attack and the death that suit each kind of body.</summary>
public static class BodyPlans
{
    /// <summary>Two legs and two arms.</summary>
    public static readonly Repertoire Biped = Gestures.Common.Walking(Stride, 0.65f, stride: 1.5f);

    /// <summary>A biped that lurches, with its arms held out.</summary>
    public static readonly Repertoire Shambler = Gestures.Common.Walking(Shamble, 0.9f, stride: 1).Alias("Bite", "Attack");

    /// <summary>Legs out to the sides: the pairs Fore, Leg and Hind.</summary>
    public static readonly Repertoire Insect = Gestures.Common
        .Walking(Scuttle, 0.42f, stride: 0.55f).Alias("Bite", "Attack").Once("Death", Overturn);

    /// <summary>Four legs beneath it: the pairs Fore and Hind.</summary>
    public static readonly Repertoire Beast = Gestures.Common
        .Walking(Bound, 0.55f, stride: 1.3f).Alias("Bite", "Attack").Once("Death", Keel);

    /// <summary>Hangs in the air, or glides in a robe.</summary>
    public static readonly Repertoire Floater = Gestures.Common
        .Walking(Drift, 1.2f, stride: 0).Alias("Bite", "Attack").Once("Death", Deflate)
        .Always((pose, time) => pose.Move("Body", y: 0.05f * Wave(time, 0.6f)));

    /// <summary>A floater on quick wings.</summary>
    public static readonly Repertoire Flyer = Floater.Always((pose, time) => pose.Turn(Wings, roll: 32 * Wave(time, 5.3f)));

    /// <summary>Has no legs to speak of, and gets along in hops.</summary>
    public static readonly Repertoire Hopper =
        Gestures.Common.Walking(Hop, 0.7f, stride: 0.8f).Alias("Bite", "Attack").Once("Death", Deflate);

    /// <summary>
    /// Gives a repertoire its gait, which loops in so many seconds or, with a stride, keeps pace with the ground.
    /// </summary>
    public static Repertoire Walking(this Repertoire repertoire, Posing gait, float seconds, float stride) =>
        repertoire.With("Run", new Gesture(gait, seconds, stride)).Alias("Run", "Walk", "Move", "Chase");

    public static void Stride(Pose pose, float t) => pose
        .Alternate(Legs, 40 * Wave(t)).Alternate(Arms, -32 * Wave(t)).Turn(Arms, roll: 8).Turn("Body", 7, 7 * Wave(t))
        .Turn("Head", -5, -5 * Wave(t)).Move(Root, y: pose.Height * 0.035f * MathF.Abs(Wave(t, 1, 0.25f)))
        .Turn("Cape", 26 + 7 * Wave(t, 2));

    public static void Shamble(Pose pose, float t) => pose
        .Alternate(Legs, 30 * Wave(t)).Turn(Arms, -70).Alternate(Arms, 12 * Wave(t, 1, 0.2f))
        .Turn(Root, roll: 6 * Wave(t, 1, 0.25f)).Turn("Body", 8).Turn("Head", -8, roll: 12 * Wave(t, 1, 0.45f))
        .Turn("Jaw", 16 + 10 * Wave(t, 2));

    public static void Scuttle(Pose pose, float t)
    {
        float reach = 22 * Wave(t), lift = 13 * Wave(t, 1, 0.25f);
        pose.Alternate(ForeLegs, 0, reach, lift).Alternate(Legs, 0, -reach, -lift).Alternate(HindLegs, 0, reach, lift)
            .Turn("Body", 0, 3 * Wave(t), 2 * Wave(t, 1, 0.25f)).Turn(Fangs, yaw: 12 * Wave(t));
    }

    public static void Bound(Pose pose, float t) => pose
        .Turn("ForeR", 42 * Wave(t)).Turn("ForeL", 42 * Wave(t, 1, 0.12f)).Turn("HindR", 38 * Wave(t, 1, 0.5f))
        .Turn("HindL", 38 * Wave(t, 1, 0.62f)).Turn("Body", 6 * Wave(t, 1, 0.1f)).Turn("Head", -7 * Wave(t, 1, 0.1f))
        .Turn("Jaw", 16).Move(Root, y: pose.Height * 0.07f * Arc(t, 0.5f, 1));

    public static void Drift(Pose pose, float t) => pose
        .Turn("Body", 10, roll: 4 * Wave(t)).Turn("Head", -9).Turn(Arms, 14 + 9 * Wave(t), roll: 14)
        .Turn("Cape", 22 + 8 * Wave(t, 2)).Turn("Tail", 14 + 9 * Wave(t, 1, 0.2f)).Turn("Jaw", 12 + 12 * Wave(t, 3));

    public static void Hop(Pose pose, float t) => pose
        .Move(Root, y: pose.Height * 0.2f * Arc(t, 0, 0.62f)).Stretch(Root, 0.1f * Arc(t, 0, 0.62f) - 0.18f * Arc(t, 0.62f, 1))
        .Turn("Head", 10 * Wave(t, 1, 0.3f)).Turn("Jaw", 14 + 14 * Wave(t)).Turn(Arms, roll: 22 * Wave(t));

    public static void Overturn(Pose pose, float t)
    {
        float over = Ramp(t, 0, 0.4f), twitch = 18 * Wave(t, 6) * (1 - t);
        pose.Turn(Root, roll: 175 * over).Move(Root, y: pose.Height * (0.6f * Arc(t, 0, 0.45f) + 0.7f * over))
            .Turn(ForeLegs, 0, twitch, -30 * over).Turn(Legs, 0, -twitch, -30 * over).Turn(HindLegs, 0, twitch, -30 * over);
    }

    public static void Keel(Pose pose, float t)
    {
        float over = Ramp(t, 0, 0.4f);
        pose.Turn(Root, roll: 86 * over)
            .Move(Root, pose.Height * 0.4f * over, pose.Height * (0.2f * Arc(t, 0, 0.45f) + 0.16f * over))
            .Turn(ForeLegs, -25 * over).Turn(HindLegs, 25 * over).Turn("Jaw", 30 * over);
    }

    public static void Deflate(Pose pose, float t)
    {
        float flat = Ramp(t, 0.15f, 0.6f);
        pose.Grow(Root, 0.2f * Arc(t, 0, 0.25f)).Grow(Root, 0.2f * flat, -0.82f * flat, 0.2f * flat).Turn(Root, yaw: 70 * flat)
            .Turn(Arms, roll: 80 * flat).Turn("Jaw", 40 * flat);
    }
}
