/*
 * Locks the champion's control for a cast of one second, then drops barrageCount comets spread
 * over the skill's duration. Play keeps the rhythm, and DropComet pulls each projectile from a
 * pool and aims it. The damage is worked out once, on loading, and shared by the whole barrage.
 */
using Gloamreach.Game.Enemies.Projectiles;
using VellocLib;

namespace Gloamreach.Game.Player.Skills.Vuzurir;

/// <summary>Starfall: a barrage of comets on random points around the champion, wherever it walks.</summary>
public sealed class VuzurirStarfall : PlayerAbilityActor
{
    const float CastSeconds = 1;
    const float DropHeight = 10;

    public MortarProjectile comet = null!;
    public Node castVFX = null!;
    public int barrageCount = 40;
    public SoundSource? cast;

    int cometDamage;

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        cometDamage = SkillDamage();
        Listen(Hub.Gameplay.OnGamePaused, PauseAbility);
    }

    /// <summary>Holds the barrage and its sound, though not the cast's wait.</summary>
    public void PauseAbility(bool condition)
    {
        HoldTimers(condition);
        cast?.SetPaused(condition);
    }

    protected override IEnumerator<Wait> Play()
    {
        Show(castVFX, Champion.Position);
        cast?.Play();
        SetControl(false);
        yield return Wait.Seconds(CastSeconds);
        SetControl(true);

        // A duration of 4 seconds and 40 comets give an interval of 0.1. The timer restarts from 0
        // after each comet, so a long frame delays the next one instead of releasing several at
        // once.
        var (interval, timer) = (skillRef.skillDuration / barrageCount, 0f);
        for (var dropped = 0; dropped < barrageCount; dropped++, timer = 0)
        {
            // A paused frame adds nothing to the timer, yet the loop goes on yielding, so the
            // barrage resumes where it stood.
            for (; timer < interval; timer += isPaused ? 0 : Clock.Delta)
                yield return Wait.Frame;
            DropComet(Champion.Position + Dice.InDisc() * skillRef.MaxRange);
        }

        Hide(castVFX);
    }

    void DropComet(Vector3 impact)
    {
        var (falling, sky) = (PoolUtil.Pull(comet, "Morg Comet"), impact + DropHeight * Vector3.Up);

        // A pooled comet still has the listener from its last fall.
        falling.Struck -= CountKill;
        falling.Struck += CountKill;
        falling.SetProjectileParams(sky, impact, cometDamage, plEntity.entityId, skillRef.HitAreaRange, 0, 1);
        falling.Node.Active = true;
    }
}
