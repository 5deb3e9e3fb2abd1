using Gloamreach.Game.Encounters.Hazards.Creatures;
using VellocLib;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>A step that lets one creature loose near the champion, and lasts until it has gone.</summary>
public abstract class CreatureHazard : HazardController
{
    public float minSpawnDistanceFromPlayer, maxSpawnDistanceFromPlayer;

    /// <summary>Ends the step at once, so that other hazards may run while the creature is about.</summary>
    public bool allowEventToStack;

    protected abstract HazardCreature Template { get; }

    public Vector3 CalculateValidSpawnPosition(Vector3 playerPos) => ArenaEdge.ClampToValidBounds(playerPos
        + Vector3.FromHeading(Dice.Range(0f, 360f)) * Dice.Range(minSpawnDistanceFromPlayer, maxSpawnDistanceFromPlayer));

    protected override IEnumerator<Wait> OnPlay()
    {
        var creature = PoolUtil.Pull(Template);
        creature.Node.Teleport(CalculateValidSpawnPosition(Champion.Node.Position));
        creature.Init();
        yield return Wait.While(() => !allowEventToStack && creature.Exists() && creature.Node.ActiveInTree);
    }
}
