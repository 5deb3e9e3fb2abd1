/*
 * Runs a treant boss whose moves hang on animation events. The first ability event records the two
 * ends of a leap, JumpMove then places the node along that line step by step, and the second
 * ability event ends the leap and sets off the landing. The attack event deals the laser's damage
 * in one sphere cast, while LaserBeamFire only draws the beam as it narrows. The motion collider
 * stays off between the two leap events, so the second must follow the first.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Casters;

namespace Gloamreach.Game.Encounters.Bosses.Grove;

/// <summary>The treant: leaps onto the champion, fires a laser across the arena, and smashes the ground when near.</summary>
public sealed class Timberthane_Surv_AI : GroveBoss
{
    public const float LeapSeconds = 1;
    public const float LaserRadius = 0.5f, LaserLength = 70;
    const float LaserSeconds = 0.5f, LaserWidth = 3;

    /// <summary>With its damage.</summary>
    public static Signal<int> OnTimberthaneDied = new();

    public Node projSpawnPoint = null!, laserBeam = null!;
    public Node? laserBurst, jumpShock, landShock;
    public ContactDamage landingDamage = null!;
    public SoundClip? laser, jumping;
    public SoundClip[] SFX_smash = [];

    (Vector3 From, Vector3 To)? leap;
    float leapTime;

    protected override string[] Cycle { get; } = ["Ability1", "Attack"];

    protected override bool Sidesteps => true;

    protected override ContactDamage[] StrikeZones => [landingDamage];

    protected override Node?[] Showpieces => [laserBurst, laserBeam, jumpShock, landShock];

    /// <summary>
    /// Takes the target's place once, so a champion who moves on is not followed in the air; with
    /// no target both ends are the treant's own position.
    /// </summary>
    public override void AbilityAnimationFireCallback()
    {
        (leap, leapTime) = ((Node.Position, CurrentTarget?.TransformRef.Position.Flat ?? Node.Position), 0);
        MotionCollider.Enabled = false;
        Show(jumpShock);
        Sounds.Play(jumping);
    }

    public override void AbilityAnimationFire2Callback()
    {
        (leap, MotionCollider.Enabled) = (null, true);
        Hide(jumpShock);
        Show(landShock, landingDamage.Node);
    }

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        Hide(landShock, landingDamage.Node);
    }

    public override void Ability2AnimationFireCallback() => Show(landShock, landingDamage.Node);

    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        Hide(landShock, landingDamage.Node);
    }

    public override void AttackAnimationWindUpEventCallback() => Sounds.Play(laser);

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        StartRoutine(LaserBeamFire());
        if (Physics.SphereCast(projSpawnPoint.Position, LaserRadius, Node.Forward, LaserLength, LOSMask, out _))
            CurrentTarget?.Hit(Damage, SpawnID);
    }

    /// <summary>
    /// Shifts both ends of a running leap too, or the next JumpMove would pull the treant back to
    /// the old line.
    /// </summary>
    public override void ForceRepositioning(Vector2 offset)
    {
        base.ForceRepositioning(offset);
        if (leap is var (from, to))
            leap = (from + offset.OnGround, to + offset.OnGround);
    }

    public override void Death()
    {
        base.Death();
        OnTimberthaneDied.Invoke(Damage);
    }

    protected override void Act()
    {
        base.Act();
        // Comes after the base step, so that during a leap the position set here is the one that
        // stands.
        JumpMove();
    }

    /// <summary>
    /// The smash plays as Ability2, so its shock and damage zone come from the Ability2 events; the
    /// Attack events belong to the laser.
    /// </summary>
    protected override void Attack()
    {
        Begin("Ability2");
        Sounds.Play(SFX_smash);
    }

    IEnumerator<Wait> LaserBeamFire()
    {
        Show(laserBurst, laserBeam);
        var beamRend = laserBeam.GetInChildren<Line>();
        for (var left = LaserSeconds; left > 0; left -= Unpaused.Delta)
        {
            // Narrows with the time left: at 0.25 of 0.5 seconds the width is 3 * 0.25 / 0.5 =
            // 1.5.
            beamRend?.StartWidth = LaserWidth * left / LaserSeconds;
            yield return Wait.Frame;
        }

        Hide(laserBurst, laserBeam);
    }

    void JumpMove()
    {
        if (leap is not var (from, to))
            return;

        leapTime += Clock.StepSeconds;
        Node.Position = from.BlendedTo(to, leapTime / LeapSeconds);
    }
}

/// <summary>Holds a laser's parts for content that wants them; the treant fires its own.</summary>
public sealed class TimberthaneAbilityCaster : EnemyAbilityCaster
{
    public Node? laserBurst, laserBeam;

    public Line? LaserRend => laserBeam?.GetInChildren<Line>(includeInactive: true);
}
