namespace Gloamreach.Game.App;

public sealed partial class GameplayEventSystem
{
    // Enemies
    public Signal OnEnableEnemyAI = new();
    public Signal FirstEnemySpawned = new();
    public Signal OnKillEverything = new();
    public Signal OnAllEnemiesDead = new();
    public Signal<Vector3> OnBreakableDestroyed = new();

    // Waves
    public Signal<int> OnWaveSegmentUpdate = new();
    public Signal<float> OnWaveTimerUpdate = new();
    public Signal OnSurvivorEliteSpawned = new();
    public Signal OnSurvivorEliteDeath = new();

    // Bosses
    public Signal OnSurvivorBossSpawned = new();
    public Signal OnSurvivorBossDeath = new();
    public Signal OnInfinityBossSpawn = new();
    public Signal OnInfinityBossDeath = new();
    public Signal OnCrystalBreak = new();
    public Signal OnAllCrystalDead = new();
    public Signal OnThroneBreak = new();
}
