using SpacetimeDB.Types;

// Stand-ins for neighbours that are still being written. Each goes as soon as its owner's class exists.
namespace Gloamreach.Game.Enemies.Pending;



static class UIWaveProgression { public static void CalculateEnemyAmountToNextBoss(int wave) { } }
