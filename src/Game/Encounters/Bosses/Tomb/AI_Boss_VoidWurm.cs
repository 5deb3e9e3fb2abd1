/*
 * Runs a boss that turns towards its target while animation events fire its three moves. The
 * attack event copies out a fan of balls, the first ability's events switch the beam on and off
 * through isBeaming, and the second ability teleports the wurm beneath its target and then strikes
 * around it. Act steers step by step and lets Beam trace the ray and deal damage at intervals.
 * Beam and dive both need their closing event, which clears isBeaming or turns the motion collider
 * back on.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Casters;
using Gloamreach.Game.Enemies.Projectiles;

namespace Gloamreach.Game.Encounters.Bosses.Tomb;

/// <summary>
/// Ofiadon never walks: it turns where it stands and travels by diving. Its animator, not the ability cycle, decides when it
/// spits a fan of lightning balls, sweeps its beam, or bursts up under the champion.
/// </summary>
public sealed class AI_Boss_VoidWurm : BossEntity
{
    public const float BeamLength = 10;

    public Node projectileSpawn = null!;
    public BounceProjectile lightningBall = null!;
    public int lightningBallAmount = 5;
    public float spreadAngle = 90;

    /// <summary>The beam leaves along the reverse of this node's forward axis.</summary>
    public Node energyBeam = null!;
    public Node? energyCast, energyImpact, energyGround;
    public LayerMask playerLayerMask = Masks.Player;
    public float beamTickTimer = 0.25f;

    public float aoeRadious;
    public Particles[] voidPortals = [];
    public Node? SummonDecal, Shockwave, DeathEffectObject;
    public SoundClip[] SFX_dive = [], SFX_emerge = [], SFX_electro = [], SFX_orbs = [];

    bool isBeaming;
    /// <summary>
    /// Seconds until the beam may hurt again; it can run below zero while the ray finds nothing.
    /// </summary>
    float beamTimer;

    protected override bool KeepsUnitHeading => false;

    protected override Node?[] Showpieces => [energyBeam, energyCast, energyImpact, energyGround, SummonDecal, Shockwave];

    public override void PlayerKilled()
    {
        base.PlayerKilled();
        AIEnabled = false;
        Hide(Showpieces);
    }

    public override void AttackAnimationStartEventCallback()
    {
        base.AttackAnimationStartEventCallback();
        Sounds.Play(SFX_orbs);
    }

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        for (var i = 0; i < lightningBallAmount; i++)
        {
            // Spreads the balls evenly about the spawn's heading: five over 90 degrees leave at
            // -45, -22.5, 0, 22.5 and 45. A single ball is handled apart, because the formula
            // would divide 0 by 0 and give NaN.
            var yaw = lightningBallAmount == 1 ? 0 : spreadAngle * (i / (lightningBallAmount - 1f) - 0.5f);
            lightningBall.Copy(projectileSpawn.Position, projectileSpawn.Rotation * Quaternion.FromHeading(yaw))
                .SetProjectileParameters(Damage, SpawnID);
        }
    }

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        Sounds.Play(SFX_electro);
        Show(energyCast);
    }

    public override void AbilityAnimationFireCallback()
    {
        Hide(energyCast);
        // There is no hit point until the ray first lands, so the impact effects start at the wurm
        // itself.
        MoveImpact(Node.Position);
        Show(energyBeam, energyImpact, energyGround);
        (isBeaming, beamTimer) = (true, beamTickTimer);
    }

    public override void AbilityAnimationFire2Callback()
    {
        Hide(energyBeam, energyImpact, energyGround);
        isBeaming = false;
    }

    public override void Ability2AnimationStartCallback()
    {
        base.Ability2AnimationStartCallback();
        Sounds.Play(SFX_dive);
        Array.ForEach(voidPortals, portal => portal.Stop());
    }

    public override void Ability2AnimationFireCallback()
    {
        MotionCollider.Enabled = false;
        if (CurrentTarget is { } target)
            Node.Teleport(target.TransformRef.Position.Flat);
        Array.ForEach(voidPortals, portal => portal.Play());
        Show(SummonDecal);
        Sounds.Play(SFX_emerge);
    }

    public override void Ability2AnimationFire2Callback()
    {
        MotionCollider.Enabled = true;
        // Measured now and not at the teleport, so a champion who has left the radius between the
        // two events takes nothing.
        if (CurrentTarget is { } target && OffsetTo(target).Length() <= aoeRadious)
            target.Hit(Damage, SpawnID);
        Hide(SummonDecal);
        Show(Shockwave);
    }

    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        Hide(Shockwave);
    }

    public override void DeathAnimationEventCallback() => Show(DeathEffectObject);

    protected override void Act()
    {
        if (CurrentTarget is not { } target)
            return;

        CurrentState = AI_State.attack;
        // Turns at a tenth of its speed while the beam burns, which makes the sweep slow.
        Steer(OffsetTo(target).Normalized, TurnSpeed * (isBeaming ? 0.1f : 1));
        if (isBeaming)
            Beam();
    }

    void Beam()
    {
        beamTimer -= Clock.StepSeconds;
        if (!Physics.Raycast(energyBeam.Position, -energyBeam.Forward, BeamLength, playerLayerMask, out var hit))
            return;

        MoveImpact(hit.Point + Vector3.Up * 0.3f);
        if (beamTimer > 0 || hit.Node.Get<IDamagable>() is not { } victim)
            return;

        // Half damage, by default at most every 0.25 seconds. The timer runs on while the ray
        // misses, so a champion who steps in after a longer gap is hit at once.
        victim.Hit(Damage / 2, SpawnID);
        beamTimer = beamTickTimer;
    }

    void MoveImpact(Vector3 point)
    {
        energyImpact?.Position = point;
        energyGround?.Position = point;
    }
}

/// <summary>The wurm's moves are all its own; this is the place for any that content wants to add.</summary>
public sealed class VoidWurmAbilityCaster : EnemyAbilityCaster;
