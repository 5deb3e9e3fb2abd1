using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Enemies.Scenery;

/// <summary>A fixture of the test arena that keeps one pickup lying at its place.</summary>
public sealed class TestBuffSpawner : Behaviour
{
    public LootMotion buffItem = null!;
    public float respawnTime = 3;

    Routine? spawning;
    LootMotion? activeBuff;

    public void SpawnNewBuff() => activeBuff = LootSpawner.Instance?.SpawnTestLoot(buffItem, Node.Position, 1);

    protected override void EachFrame()
    {
        if (activeBuff is not { Node.ActiveInTree: true } && spawning is not { IsRunning: true })
            spawning = RunAfter(respawnTime, SpawnNewBuff);
    }
}
