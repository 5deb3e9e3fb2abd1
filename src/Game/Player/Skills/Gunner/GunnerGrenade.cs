/*
 * Throws a grenade that becomes a hole, pulling and hurting enemies round the place where it
 * lands. Play puts the actor on that place first, then runs the wind-up, Throw and Devour in turn,
 * and the last two measure from the actor's own position. Control returns before the throw, which
 * leaves the champion free while the hole works.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Gunner;

/// <summary>Singularity Shot: a grenade that opens a black hole, which draws enemies in and grinds them down.</summary>
public sealed class GunnerGrenade : PlayerAbilityActor
{
    const float WindUpSeconds = 0.65f;
    const float UnaimedReach = 4;
    const float flyTime = 0.5f;
    const float maxHeight = 3;
    const float pullForce = 1;
    const float tickTime = 0.2f;
    const float FadeSeconds = 0.3f;

    /// <summary>The grenade, and then the hole.</summary>
    public Node darkHole = null!;

    public Node cast = null!;

    /// <summary>The height of the throw, from 0 to 1, over its flight.</summary>
    public Curve trajectory = Curve.Constant(0);

    public SoundSource? sfx_blackHole;

    protected override float TargetRadius => skillRef.areaEffectRadius;

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        Listen(Hub.Gameplay.OnGamePaused, PauseHole);
    }

    /// <summary>Holds the throw, the hole and its sound, though not the wind-up.</summary>
    public void PauseHole(bool state)
    {
        HoldTimers(state);
        sfx_blackHole?.SetPaused(state);
    }

    protected override IEnumerator<Wait> Play()
    {
        // Taken once, so that a new aim during the wind-up cannot redirect this cast. The damage
        // is for one bite and is rounded down: 64 * 0.2 gives 12.
        var (reach, damage, facing) = (Aimed ?? Champion.Forward * UnaimedReach, SkillDamage(0.2f), LastAimOffset);
        Node.Teleport(Champion.Position + reach);
        sfx_blackHole?.Play();
        Face(facing);
        SetControl(false);
        for (var wound = 0f; wound < WindUpSeconds; wound += Clock.Delta)
        {
            Face(facing);
            yield return Wait.Frame;
        }

        SetControl(true);
        yield return Wait.For(Throw());
        yield return Wait.For(Devour(damage));
    }

    /// <summary>The actor itself stands where the grenade lands.</summary>
    IEnumerator<Wait> Throw()
    {
        var muzzle = plEntity.ProjSpawnPoint.Position;
        var start = Node.ToLocal(muzzle);
        darkHole.LocalScale = Vector3.Zero;
        Show(darkHole, muzzle);
        Show(cast, muzzle);
        yield return EachStepFor(flyTime, elapsed =>
        {
            var t = elapsed / flyTime;
            // In the actor's space the throw ends at zero. Halfway, at 0.25 seconds, t is 0.5 and
            // the lift is the curve's value there * 3. The curve has to end at 0 for the hole to
            // settle on the actor's own point.
            darkHole.LocalPosition = start.BlendedTo(Vector3.Zero, t) + Vector3.Up * (trajectory.Evaluate(t) * maxHeight);
            darkHole.LocalScale = new Vector3(t);
        });
        Hide(cast);
    }

    IEnumerator<Wait> Devour(int damage)
    {
        var (duration, tick) = (skillRef.skillDuration, 0f);
        yield return EachStepFor(duration, elapsed =>
        {
            // Adds up steps until a bite is due: with steps of 0.03 the seventh reaches 0.21,
            // bites and starts again from 0. The pull acts in every step.
            var bites = (tick += Clock.Delta) > tickTime;
            foreach (var enemy in EnemyManager.Instance!.EnemiesInArea(Node.Position, skillRef.areaEffectRadius))
            {
                enemy.Node.Position += (Node.Position - enemy.Node.Position).Flat.Normalized * Clock.Delta * pullForce;
                if (bites)
                    Hit(enemy, damage);
            }

            tick = bites ? 0 : tick;
            // Full size until the last 0.3 seconds, then shrinking: 0.15 left gives 0.5. The area
            // of the pull does not shrink with it.
            darkHole.LocalScale = new Vector3(Maths.Clamp01((duration - elapsed) / FadeSeconds));
        });
        Hide(darkHole);
    }
}
