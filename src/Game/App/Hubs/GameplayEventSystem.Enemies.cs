/*
 * Declares the hub's signals about enemies, hits, waves and bosses. None of them follows from
 * another by itself: the hub counts no enemies or crystals, so code that raises a single death
 * must see to it that the matching "all dead" signal is raised as well.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.App;

public sealed partial class GameplayEventSystem
{
    // Enemies
    public Signal OnEnableEnemyAI = new();
    public Signal FirstEnemySpawned = new();
    public Signal OnKillEverything = new();
    public Signal OnAllEnemiesDead = new();
    public Signal<Vector3> OnBreakableDestroyed = new();
    public Signal<EnemyEntity> OnEnemyDeath = new();
    public Signal<EnemyEntity> OnRubyGemDropped = new();
    public Signal<EnemyEntity> OnNewTargetAquired = new();
    public Signal<EnemyEntity> OnRepositionRequested = new();
    public Signal<IDamagable> OnEnemyTargetOverride = new();

    // Hits: the amount, who took it, whether it was critical, and its type
    public Signal<int, IDamagable, bool, ProjectileEffectType> OnProjectileDealtDamage = new();
    /// <summary>
    /// Takes the same four values as the signal above: 25, target, true and a type describe a
    /// critical hit of 25 on that target.
    /// </summary>
    public Signal<int, IDamagable, bool, ProjectileEffectType> OnPlayerReceivedDamage = new();

    // Waves
    public Signal<int> OnWaveSegmentUpdate = new();
    public Signal<float> OnWaveTimerUpdate = new();
    public Signal OnSurvivorEliteSpawned = new();
    public Signal OnSurvivorEliteDeath = new();

    // Bosses
    public Signal OnSurvivorBossSpawned = new();
    /// <summary>
    /// Survivor, infinity and informative bosses have separate signals, so a listener that cares
    /// about every boss must join all three pairs.
    /// </summary>
    public Signal OnSurvivorBossDeath = new();
    public Signal OnInfinityBossSpawn = new();
    public Signal OnInfinityBossDeath = new();
    /// <summary>
    /// Unlike the other boss signals, this pair carries the boss's parameters, so a listener need
    /// not look them up.
    /// </summary>
    public Signal<EnemyParameters> OnInformativeBossSpawned = new();
    public Signal<EnemyParameters> OnInformativeBossDeath = new();
    public Signal OnCrystalBreak = new();
    public Signal OnAllCrystalDead = new();
    public Signal OnThroneBreak = new();
}
