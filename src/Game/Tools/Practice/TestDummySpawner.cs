using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Game.Tools.Practice;

/// <summary>Places one dummy on a marked spot, the way that a wave's enemy is placed.</summary>
public sealed class TestDummySpawner : Behaviour
{
    public Node single = null!;
    public EnemyParameters? dummy;

    readonly List<EnemyParameters> allDummies = [];

    public void SpawnSingle()
    {
        HideOldDummies();
        if (EnemySpawnManager.SpawnTestEntity(dummy, single.Position, single.Rotation) is { } placed)
            allDummies.Add(placed);
    }

    public void HideOldDummies() => allDummies.ForEach(placed => placed.Node.Active = false);
}
