namespace Gloamreach.Game.Run.Spawning;

/// <summary>How far the waves have come towards the next elite or boss.</summary>
public readonly record struct WaveProgressInfo(int nextMilestoneWave, int enemiesToNextMileStone, int currentEnemiesSpawned);
