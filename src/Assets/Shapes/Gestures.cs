/*
 * Holds the poses that bodies of every kind share, and the Common repertoire that names them, on
 * which the body plans build. Each gesture is a function of a pose and of t, which runs from 0 at
 * its start to 1 at its end, so it keeps no state and can be played backwards or in pieces.
 * Strikes are shaped by the helpers of Timing, where Swing takes the drawn-back value first and
 * the value of the blow second. Distances are shares of the pose's height, so that one gesture
 * suits small and large bodies.
 */
using static Gloamreach.Assets.Shapes.Pair;
using static Gloamreach.Assets.Shapes.Sculptor;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Shapes;

/// <summary>
/// The gestures that every body knows. They move whichever of these parts it has: Body, Head, Jaw, Tail, Cape, and the pairs
/// Arm, Leg, Wing, Fang, Fore and Hind. Arms hang down at rest.
/// </summary>
public static class Gestures
{
    /// <summary>
    /// Alias gives the gesture named first further names, so game code can ask for "Attack" without
    /// knowing the body. The body plans start from this list and override entries, such as "Attack"
    /// with Bite or "Death" with Keel, so a change here reaches them all unless they replace it.
    /// Dive is Emerge run backwards. The Always part uses running time, not t, so tail, cape and
    /// orbit don't jump when the gesture changes.
    /// </summary>
    public static readonly Repertoire Common = new Repertoire()
        .Loop("Idle", 2.2f, Breathe)
        .Once("Chop", Chop).Once("Swipe", Swipe).Once("Thrust", Thrust).Once("Bite", Bite).Once("Slam", Slam)
        .Once("Shoot", Shoot).Once("Cast", Cast).Once("Beam", Beam).Once("Roar", Roar).Once("Swell", Swell)
        .Once("Spin", Spin).Once("Leap", Leap).Once("Charge", Charge).Once("Dash", Dash).Once("Roll", Roll)
        .Once("Spawn", Emerge).Once("Dive", (pose, t) => Emerge(pose, 1 - t)).Once("Burrow", Burrow)
        .Once("Hit", Flinch).Once("Death", Topple).Loop("Victory", 0.7f, Cheer).Loop("Whirl", 0.4f, Whirl)
        .Alias("Chop", "Attack", "Throw").Alias("Cast", "Ability1", "Ability2").Alias("Bite", "Devour").Alias("Shoot", "Spit")
        .Alias("Roar", "Howl").Alias("Spawn", "Emerge")
        .Always((pose, time) => pose.Turn("Tail", yaw: 14 * Wave(time, 0.8f)).Turn("Cape", 3 * Wave(time, 0.7f))
            .Turn("Orbit", yaw: time * 80));

    /// <summary>
    /// Idle loops, so the pose at t = 1 must match that at t = 0. The waves therefore make whole
    /// cycles, one or two, and differ only in their phase.
    /// </summary>
    public static void Breathe(Pose pose, float t) => pose
        .Stretch("Body", 0.025f * Wave(t)).Turn("Head", 3 * Wave(t, 1, 0.15f)).Turn(Arms, roll: 3 + 3 * Wave(t, 1, 0.1f))
        .Turn("Jaw", 5 + 5 * Wave(t)).Turn(Fangs, yaw: 8 * Wave(t, 2));

    /// <summary>
    /// Arms hang at rest and a negative pitch lifts them forward, so -165 is almost overhead and
    /// -35 is still in front after the blow.
    /// </summary>
    public static void Chop(Pose pose, float t) => pose
        .Turn("ArmR", Swing(t, -165, -35), roll: Swing(t, 15, -8)).Turn("ArmL", Swing(t, -30, 30), roll: -20 * Hold(t))
        .Turn("Body", Swing(t, -14, 24), Swing(t, 22, -22)).Lunge(Swing(t, -0.05f, 0.16f)).Alternate(Legs, 22 * Blow(t));

    /// <summary>
    /// ArmR and ForeR both strike, and a part that the body lacks is passed over, so a beast swipes
    /// with its right foreleg.
    /// </summary>
    public static void Swipe(Pose pose, float t) => pose
        .Turn("ArmR", -75 * Hold(t), Swing(t, 95, -55)).Turn("ArmL", roll: -30 * Hold(t))
        .Turn("Body", 12 * Blow(t), Swing(t, 45, -50)).Turn("ForeR", Swing(t, -100, -30), Swing(t, 40, -40))
        .Lunge(Swing(t, -0.06f, 0.18f)).Turn("Jaw", 25 * Hold(t));

    public static void Thrust(Pose pose, float t) => pose
        .Turn("ArmR", Swing(t, 40, -30)).Move("ArmR", z: pose.Height * Swing(t, -0.08f, 0.14f)).Turn("ArmL", Swing(t, -50, 45))
        .Turn("Body", Swing(t, -6, 24), Swing(t, 40, -25)).Lunge(Swing(t, -0.1f, 0.22f)).Alternate(Legs, 35 * Blow(t));

    /// <summary>
    /// Has the longest lunge of the strikes. Lunge counts at most 2 units of height, so a body 5
    /// units tall goes forward 0.72 and not 1.8.
    /// </summary>
    public static void Bite(Pose pose, float t) => pose
        .Turn("Body", Swing(t, -20, 12)).Turn("Head", Swing(t, -22, 14)).Turn("Jaw", Swing(t, 50, -6))
        .Turn(Fangs, yaw: Swing(t, 40, -18)).Turn(Arms, Swing(t, -110, -60), roll: 25 * Wind(t)).Turn(ForeLegs, -35 * Wind(t))
        .Lunge(Swing(t, -0.12f, 0.36f));

    public static void Slam(Pose pose, float t) => pose
        .Turn(Arms, Swing(t, -170, -55)).Turn("Body", Swing(t, -26, 32)).Turn(ForeLegs, -55 * Wind(t))
        .Turn(Wings, roll: Swing(t, 45, -30)).Move(Root, y: pose.Height * 0.12f * Wind(t)).Stretch(Root, Swing(t, 0.1f, -0.16f))
        .Turn("Jaw", 30 * Hold(t));

    /// <summary>
    /// Serves bows and spit alike: the arms aim while the head swells and the jaw opens on the
    /// blow. The lunge is negative, as a recoil.
    /// </summary>
    public static void Shoot(Pose pose, float t) => pose
        .Turn("ArmR", -80 * Hold(t) - 16 * Blow(t)).Turn("ArmL", -65 * Hold(t), 25 * Hold(t)).Turn("Body", Swing(t, -14, 8))
        .Turn("Head", Swing(t, -16, 10)).Turn("Jaw", 45 * Blow(t)).Turn(Fangs, yaw: 35 * Blow(t)).Grow("Head", 0.14f * Wind(t))
        .Lunge(-0.06f * Blow(t));

    public static void Cast(Pose pose, float t) => pose
        .Turn(Arms, Swing(t, -150, -80), roll: Swing(t, -25, 10)).Turn("Body", Swing(t, -16, 12)).Turn("Head", -16 * Wind(t))
        .Turn("Jaw", 35 * Hold(t)).Turn(Wings, roll: Swing(t, 40, -25)).Turn(ForeLegs, -45 * Wind(t))
        .Move(Root, y: pose.Height * 0.08f * Wind(t)).Stretch("Body", Swing(t, 0.14f, -0.08f));

    /// <summary>
    /// Wind draws the body back and Sustain holds the beam. The fast wave only shakes the body by
    /// 1.5 degrees about its lean of 12.
    /// </summary>
    public static void Beam(Pose pose, float t) => pose
        .Turn(Arms, 35 * Wind(t) - 85 * Sustain(t), roll: 35 * Wind(t)).Turn("Jaw", 45 * Sustain(t))
        .Turn(Fangs, yaw: 40 * Sustain(t)).Turn("Body", -18 * Wind(t) + (12 + 1.5f * Wave(t, 30)) * Sustain(t))
        .Turn("Head", -20 * Wind(t) - 8 * Sustain(t));

    public static void Roar(Pose pose, float t) => pose
        .Turn("Body", -20 * Hold(t)).Turn("Head", -28 * Hold(t), 7 * Wave(t, 9) * Hold(t)).Turn("Jaw", 50 * Hold(t))
        .Turn(Arms, -25 * Hold(t), roll: 70 * Hold(t)).Turn(Wings, roll: 30 * Hold(t)).Turn(Fangs, yaw: 40 * Hold(t));

    /// <summary>
    /// The tremble is multiplied by Wind, so it comes and goes with the swelling: at full Wind the
    /// growth wavers between 0.37 and 0.53.
    /// </summary>
    public static void Swell(Pose pose, float t) => pose
        .Grow(Root, (0.45f + 0.08f * Wave(t, 16)) * Wind(t) - 0.25f * Blow(t)).Turn(Root, roll: 7 * Wave(t, 12) * Wind(t));

    /// <summary>
    /// 1080 degrees are three whole turns, so the body ends facing the way it began. Another amount
    /// must stay a multiple of 360, or it would snap round at the end.
    /// </summary>
    public static void Spin(Pose pose, float t) => pose
        .Turn(Root, yaw: 35 * Wind(t) - 1080 * Maths.InverseLerp(0.45f, 0.95f, t)).Turn(Arms, roll: 80 * Hold(t))
        .Turn("Cape", 50 * Sustain(t)).Stretch(Root, -0.12f * Wind(t));

    /// <summary>
    /// Exactly one turn for each loop, so the jump from t = 1 back to 0 can't be seen.
    /// </summary>
    public static void Whirl(Pose pose, float t) => pose.Turn(Root, yaw: -360 * t).Turn(Arms, roll: 80).Turn("Cape", 50);

    /// <summary>Crouches, flies, and lands on the strike.</summary>
    public static void Leap(Pose pose, float t)
    {
        // The two crouches in the stretch below, up to 0.18 and from 0.48, overlap the flight by
        // 0.02 at either end, so the body passes from one to the other without a stop. Shift them
        // together with these limits.
        float flight = Arc(t, 0.16f, 0.5f);
        pose.Move(Root, y: pose.Height * 0.9f * flight)
            .Stretch(Root, 0.12f * flight - 0.22f * (Arc(t, 0, 0.18f) + Arc(t, 0.48f, 0.75f)))
            .Turn(Arms, -160 * flight - 50 * Blow(t)).Turn(Legs, -35 * flight).Turn("Body", 25 * Blow(t));
    }

    /// <summary>Paws the ground until the strike, and then runs head down.</summary>
    public static void Charge(Pose pose, float t)
    {
        // One step value drives the legs: small while pawing, 45 degrees while running. Legs get
        // it with the opposite sign to the fore and hind pairs. The run itself adds no forward
        // movement to the pose, only the short pull back before it.
        float run = Sustain(t), step = Wave(t, 11) * (45 * run + 14 * Wind(t));
        pose.Turn("Body", 16 * run - 10 * Wind(t)).Turn("Head", 12 * Hold(t)).Turn(Arms, 50 * run, roll: 25 * Hold(t))
            .Alternate(Legs, step).Alternate(ForeLegs, -step).Alternate(HindLegs, -step).Turn(Wings, yaw: 50 * run)
            .Turn("Cape", 55 * run).Turn("Jaw", 25 * run).Lunge(-0.12f * Wind(t));
    }

    public static void Dash(Pose pose, float t) => pose
        .Turn(Root, 28 * Hold(t)).Turn(Arms, 60 * Hold(t), roll: 20 * Hold(t)).Alternate(Legs, 45 * Hold(t))
        .Turn("Cape", 55 * Hold(t)).Turn(Wings, yaw: 50 * Hold(t)).Turn("Head", -18 * Hold(t));

    public static void Roll(Pose pose, float t)
    {
        // Turning the root alone would swing the body about its feet. The shift cancels this for a
        // point at 0.4 of the height, which stays where it is: half way round, at 180 degrees, the
        // root is raised by 0.8 of the height and has no offset forward, and after 360 it is back
        // at zero.
        float turn = 360 * Ramp(t, 0, 1), waist = pose.Height * 0.4f;
        var (sin, cos) = MathF.SinCos(turn * Maths.ToRadians);
        pose.Turn(Root, turn).Move(Root, 0, waist * (1 - cos), -waist * sin).Turn(Legs, -70 * Hold(t)).Turn(Arms, -70 * Hold(t))
            .Turn("Head", 30 * Hold(t));
    }

    /// <summary>
    /// Starts 1.1 heights down, so a body 2 units tall begins 2.2 below the ground, with a little
    /// to spare above its head. It is up by 0.7. Dive and Burrow pass their own t, so the pose at 1
    /// has to be the normal stance.
    /// </summary>
    public static void Emerge(Pose pose, float t) => pose
        .Move(Root, y: -pose.Height * 1.1f * (1 - Ramp(t, 0, 0.7f))).Stretch(Root, 0.18f * Arc(t, 0.3f, 1))
        .Turn(Arms, -140 * Arc(t, 0, 1));

    /// <summary>Goes under the ground, and bursts out of it on the strike.</summary>
    public static void Burrow(Pose pose, float t) => Emerge(pose, t < 0.44f ? 1 - Ramp(t, 0, 0.22f) : Ramp(t, 0.44f, 0.7f));

    public static void Flinch(Pose pose, float t) => pose.Turn("Body", -18 * Arc(t, 0, 1)).Stretch(Root, -0.1f * Arc(t, 0, 1));

    public static void Cheer(Pose pose, float t) => pose
        .Move(Root, y: pose.Height * 0.12f * Arc(t, 0, 1)).Turn(Arms, roll: 140 + 15 * Wave(t)).Turn("Head", -15);

    public static void Topple(Pose pose, float t)
    {
        // The body falls backwards until 0.45, then rocks up by as much as 8 degrees, from -86 to
        // -78, and settles by 0.62. The lasting lift of 0.08 of the height keeps the lying body
        // from sinking into the ground.
        float fall = Ramp(t, 0.05f, 0.45f);
        pose.Turn(Root, -86 * fall + 8 * Arc(t, 0.45f, 0.62f))
            .Move(Root, y: pose.Height * (0.2f * Arc(t, 0, 0.45f) + 0.08f * fall))
            .Turn(Arms, -60 * Arc(t, 0, 0.5f), roll: 65 * fall).Turn(Legs, roll: 14 * fall).Turn("Head", yaw: 35 * fall)
            .Turn("Jaw", 35 * fall).Turn(Wings, roll: -20 * fall);
    }

    /// <summary>Moves the whole body forward by a share of its height.</summary>
    public static Pose Lunge(this Pose pose, float share) => pose.Move(Root, z: MathF.Min(pose.Height, 2) * share);
}
