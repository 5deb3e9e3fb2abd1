using SpacetimeDB.Types;

// Stand-ins for neighbours that are still being written. Each goes as soon as its owner's class exists.
namespace Gloamreach.Game.Enemies.Pending;



static class LootSpawner { public static void EnemyDeath(EnemyEntity enemy) { } }
interface ISpecialAbility { void OnDamageTick(); }
enum HazardTriggers { WaveChange, BossTimeout }
static class HazardManager { public static void ForceHazard(HazardTriggers trigger, object? hazard) { } }
static class UIWaveProgression { public static void CalculateEnemyAmountToNextBoss(int wave) { } }
sealed record ScaleToDestroy(Node Node, float Seconds);
