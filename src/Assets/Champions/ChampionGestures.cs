using static Gloamreach.Assets.Shapes.Pair;
using static Gloamreach.Assets.Shapes.Sculptor;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Champions;

/// <summary>
/// How each champion acts out the states of its animator: Attack1, Attack2, Dash and Skill, besides the common ones.
/// </summary>
static class ChampionGestures
{
    static readonly Repertoire Hero = BodyPlans.Biped
        .Walking(BodyPlans.Stride, 0.55f, stride: 2.1f).Once("Spawn", Arrive).Once("Death", Fall);

    public static readonly Repertoire Invoker = Hero.Once("Attack1", Point).Once("Attack2", Point).Once("Dash", Reappear)
        .Alias("Cast", "Skill");

    public static readonly Repertoire Archer = Hero
        .Once("Attack1", (pose, t) => Loose(pose, t, -85)).Alias("Attack1", "Attack2", "Attack")
        .Once("Skill", (pose, t) => Loose(pose.Turn("Body", -18 * Hold(t)).Turn("Head", -25 * Hold(t)), t, -135));

    public static readonly Repertoire Lancer = Hero
        .Once("Attack1", Sweep).Alias("Thrust", "Attack2").Once("Skill", Plunge)
        .Once("Dash", (pose, t) => pose.Grow(Root, Ramp(t, 0.95f, 1) - Ramp(t, 0, 0.04f)));

    public static readonly Repertoire Gunner = Hero
        .Once("Attack1", Fire).Once("Attack2", Fire).Alias("Roll", "Dash")
        .Once("Skill", (pose, t) => Fire(pose.Turn("ArmR", -35 * Hold(t)), t));

    public static readonly Repertoire Fox = Hero
        .Alias("Swipe", "Attack1").Once("Attack2", Point).Once("Dash", Backflip)
        .Loop("Skill", 0.33f, (pose, t) => Gestures.Whirl(pose.Turn("Tail", -40).Grow("Tail", 0.7f), t));

    public static readonly Repertoire Stargazer = BodyPlans.Floater
        .Once("Spawn", Arrive).Once("Death", Fall).Alias("Cast", "Skill").Alias("Slam", "Dash");

    /// <summary>Drops out of the sky, lands on the strike facing the camera, and turns to the arena.</summary>
    static void Arrive(Pose pose, float t) => pose
        .Move(Root, y: 14 * MathF.Pow(1 - Maths.InverseLerp(0, 0.5f, t), 2)).Stretch(Root, 0.3f * (1 - Ramp(t, 0.4f, 0.5f)))
        .Stretch(Root, -0.3f * Arc(t, 0.48f, 0.72f)).Turn(Arms, roll: 50 * (1 - Ramp(t, 0.55f, 0.75f)))
        .Turn(Root, yaw: 165 * (1 - Ramp(t, 0.82f, 1)));

    /// <summary>Topples over its own shadow, with nothing that it wears left under the floor.</summary>
    static void Fall(Pose pose, float t)
    {
        var down = Ramp(t, 0.05f, 0.45f);
        Gestures.Topple(pose.Move(Root, 0, 0.2f * down, 0.85f * down).Turn("Cape", -16 * down).Turn("Tail", 52 * down), t);
    }

    /// <summary>Snaps in just after a shot has left, and eases out.</summary>
    static float Recoil(float t) => Ramp(t, 0.5f, 0.58f) - Ramp(t, 0.64f, 1);

    static void Reappear(Pose pose, float t) => pose.Stretch(Root, 0.6f * (1 - Ramp(t, 0, 0.7f))).Turn("Cape", 50 * (1 - t));

    static void Point(Pose pose, float t) => pose
        .Turn("ArmR", -55 * Hold(t) + Swing(t, -55, -30)).Turn("Body", Swing(t, -5, 8), Swing(t, 14, -14))
        .Turn("Cape", 18 * Blow(t));

    static void Loose(Pose pose, float t, float elevation) => pose
        .Turn("ArmL", elevation, -22).Turn("ArmR", elevation + 8, -50 + 35 * Blow(t)).Move("ArmR", z: -0.22f * Wind(t))
        .Turn("Body", -6 * Blow(t), 35).Turn("Head", yaw: -35).Alternate(Legs, 14);

    static void Fire(Pose pose, float t) => pose
        .Turn("ArmR", -8 - 20 * Recoil(t)).Move("ArmR", -0.2f, 0.08f, 0.12f - 0.28f * Recoil(t)).Turn("ArmL", -65, 45)
        .Turn("Body", 5 - 12 * Recoil(t)).Lunge(-0.06f * Recoil(t)).Alternate(Legs, 16);

    static void Sweep(Pose pose, float t) => pose
        .Turn("ArmR", -35 * Hold(t), Swing(t, 55, -45)).Turn("Weapon", 40 * Hold(t)).Turn("ArmL", roll: -35 * Hold(t))
        .Turn("Body", 10 * Blow(t), Swing(t, 50, -55)).Lunge(Swing(t, -0.04f, 0.12f)).Turn("Cape", 35 * Blow(t));

    /// <summary>Leaps with the lance point down, and drives it into the ground on the strike.</summary>
    static void Plunge(Pose pose, float t) => pose
        .Move(Root, y: 1.3f * Wind(t)).Turn(Arms, Swing(t, -150, -60)).Turn("Weapon", Swing(t, 240, 130))
        .Turn("Body", Swing(t, -14, 26))
        .Stretch(Root, Swing(t, 0.08f, -0.18f)).Turn("Cape", 50 * Wind(t));

    static void Backflip(Pose pose, float t) => Gestures.Roll(pose.Move(Root, y: 0.9f * Arc(t, 0, 1)), 1 - t);
}
