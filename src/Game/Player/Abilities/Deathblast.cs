/*
 * While enabled, starts one Blast routine for each OnEnemyDeath, and the routine waits out the
 * delay before it hurts the living enemies within radious. A kill made that way comes back through
 * the same event and starts a blast of its own.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>Makes every enemy burst a moment after its death, which may kill more.</summary>
public sealed class Deathblast : AbilityBehaviour
{
    const float AttackSharePerLevel = 0.125f;

    public float radious = 1, delay = 0.3f;
    public Node blastVFX = null!;
    public SoundClip[] sfx_blast = [];

    /// <summary>
    /// Running sum of the arena's shifts. A blast adds the change over its own wait to its point,
    /// and so stays on the same ground.
    /// </summary>
    Vector3 recentred;
    Func<bool>? heldByPause;
    int damage;

    protected override Action<bool> PauseHandler => PauseBlast;

    public void PauseBlast(bool state) => isPaused = state;

    public void CreateBlast(EnemyEntity enemy) => StartRoutine(Blast(enemy.Node.Position.Flat));

    /// <summary>
    /// An eighth of the champion's current damage for each level, without the shared statistics:
    /// 200 at level 3 gives 75.
    /// </summary>
    protected override void Configure() => damage = Maths.FloorToInt(Champion.CurrentDamage * currentLevel * AttackSharePerLevel);

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(Hub.Gameplay.OnEnemyDeath, CreateBlast);
        ListenWhileEnabled(Hub.Gameplay.OnInfiniteGlobalReposition, offset => recentred += offset.OnGround);
    }

    IEnumerator<Wait> Blast(Vector3 point)
    {
        var recentredBefore = recentred;
        yield return Wait.Seconds(delay, heldByPause ??= () => isPaused);
        point += recentred - recentredBefore;
        Sounds.Play(sfx_blast);
        LevelledLook.Show(Flashes.Show(blastVFX, point, Quaternion.FromHeading(Dice.Cosmetic.Next(360)))!, currentLevel);
        foreach (var enemy in EnemyManager.Instance!.EnemiesInArea(point, radious))
        {
            if (enemy.CurrentLife > 0)
                enemy.TakeDamage(damage, false, ProjectileEffectType.Normal, attackerId, null);
        }
    }
}
