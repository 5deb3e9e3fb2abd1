using Gloamreach.Game.Enemies;
using Gloamreach.Game.Run;
using VellocLib;

namespace Gloamreach.Game.Player.Attack;

/// <summary>What cards add to a hit, whether it was shot or swung. Each takes the level of its card.</summary>
public static class AttackRiders
{
    const float ChainReach = 4;
    const float ArcReach = 5;
    const float AftermathSeconds = 3;

    static ProjectileModifierControler Modifiers => ProjectileModifierControler.Instance!;

    public static int SlowPercent(int level) => level == 5 ? 70 : 10 * level + 5;

    public static int BindingPercent(int level) => 10 * level;

    public static int AcidDamage(int level, int damage) => Maths.FloorToInt(level * 0.25f * damage);

    public static float KnockbackForce(int level) => GlobalParams.globalKnockbackPower * level * 0.5f;

    public static void Apply(ProjectileEffectType effect, IDamagable target, int amount, bool mainTarget = true)
    {
        if (Modifiers.GetDataFromType(effect) is { } modifier)
            target.ApplyEffect(modifier, amount, mainTarget, true);
    }

    public static void Drain(int level, int damage) => Hub.Gameplay.OnPlayerDrainedHealth.Invoke(level * 0.05f * damage);

    /// <summary>Lobs a shell that does no harm itself, and leaves a burning patch a little way ahead.</summary>
    public static void SoulBomb(int level, int damage, Vector3 from, Vector3 aim, ulong attackerId)
    {
        var shell = PoolUtil.Pull(Modifiers.SoulMortar, "Soul Mortar");
        shell.Node.Teleport(from);
        shell.Node.Forward = aim;
        shell.Node.Active = true;
        shell.SetProjectileParams(from, (from + 2 * aim).Flat, -1, attackerId, 0, 0, 1);
        shell.SetAftermathParameters(Maths.FloorToInt((0.1f * level + 0.15f) * damage), AftermathSeconds, 0.2f * level + 1);
    }

    /// <summary>A chain may come back to an enemy, though never straight back.</summary>
    public static void ChainLightning(EnemyEntity first, int mostLinks, int damage, ulong attackerId)
    {
        List<EnemyEntity> links = [first];
        while (links.Count < mostLinks
            && EnemyManager.Instance!.RandomInRange(links[^1].Node.Position, ChainReach, links[^1]) is { } next)
            links.Add(next);

        if (links.Count > 1)
            Modifiers.ChainLightning.Copy().SetupLightning(links, damage, false, attackerId);
    }

    public static void ElectricArcs(int level, int damage, Vector3 around)
    {
        foreach (var enemy in EnemyManager.Instance!.RandomEnemiesInRange(around, ArcReach, level + 1))
            Apply(ProjectileEffectType.Electric, enemy, Maths.FloorToInt(damage * 0.5f));
    }
}
