/*
 * Runs the blink as one routine: Play makes the champion invulnerable and moves it, waits for the
 * landing, then knocks back the enemies around it while the landing effect shows for the skill's
 * duration. A pause holds the timers in between.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Vuzurir;

/// <summary>Dark Warp: an untouchable blink whose landing throws the enemies back.</summary>
public sealed class VuzurirBlink : DashActor
{
    const float LandingSeconds = 0.15f;

    public Node landVFX = null!;

    public void PushBack(Vector3 center)
    {
        foreach (var enemy in EnemyManager.Instance!.EnemiesInArea(center, skillRef.areaEffectRadius))
        {
            // An enemy with no life left is skipped; the others are thrown straight away from the
            // centre.
            if (enemy.CurrentLife > 0)
                enemy.ApplyKnockbackForce((enemy.Node.Position - center).Normalized, 0);
        }
    }

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        Listen(Hub.Gameplay.OnGamePaused, PauseAbility);
    }

    public void PauseAbility(bool paused) => HoldTimers(paused);

    /// <summary>
    /// An offset of length 0.5 aims at half of MaxRange.
    /// </summary>
    protected override Vector3 AimOffset(Vector3 normalizedOffset) => normalizedOffset * skillRef.MaxRange;

    protected override IEnumerator<Wait> Play()
    {
        plEntity.SetInvulnerable(this, true);
        Blink();
        yield return Seconds(LandingSeconds);

        Possess(true);
        Show(landVFX, Champion.Position);
        PushBack(Champion.Position);
        yield return Seconds(skillRef.skillDuration);
        Possess(false);
        Hide(landVFX);
    }
}
