using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;

namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>An ability that drops a shell from the sky on an enemy near the champion, again and again.</summary>
public abstract class MortarAbility : AbilityBehaviour
{
    const float Reach = 6;

    public int baseDamage;
    public float timeInterval = 5, areaWeight;
    public Vector3 spawnOffset;

    float timer;

    public int Damage { get; protected set; }

    public float leveledTimeInterval { get; protected set; }

    /// <summary>The radius of the blast.</summary>
    public float finalScale { get; protected set; }

    /// <summary>Whether a shot that found no target is taken at the first one to come, instead of being lost.</summary>
    protected abstract bool HoldsItsShot { get; }

    /// <summary>Takes a shell from its pool, and says how much it is to deal.</summary>
    protected abstract (MortarProjectile Shell, int Damage) Load();

    protected override Action<bool> PauseHandler => PauseFireball;

    public void PauseFireball(bool state) => isPaused = state;

    protected sealed override void Act()
    {
        timer += Clock.Delta;
        if (timer <= leveledTimeInterval)
            return;

        var target = EnemyManager.Instance!.RandomInRange(Node.Position, Reach, null);
        if (target is not null)
            Throw(target.Node.Position);
        if (target is not null || !HoldsItsShot)
            timer = 0;
    }

    void Throw(Vector3 target)
    {
        var (shell, damage) = Load();

        // The burst and the zone that it leaves take the shell's scale, and are drawn for a radius of 1.
        shell.Node.LocalScale = new Vector3(finalScale);
        LevelledLook.Show(shell.Node, currentLevel);
        shell.SetProjectileParams(
            Node.Position + spawnOffset, target, damage, attackerId, finalScale, Stats.CritChance, Stats.CritDamage / 100f);
        shell.Node.Active = true;
    }
}
