/*
 * Takes one sigil from smouldering to its blast in a single routine, showing one of three child
 * nodes at a time. SpookshotAbility copies the sigil to the champion's place and calls SetUpTrap
 * once; the sigil then destroys itself.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Encounters.Bosses.Grave;

/// <summary>A sigil on the floor: it smoulders, arms, and explodes, by the game clock, so a pause does not hold it.</summary>
public sealed class SpookShotTrapControler : Behaviour
{
    public Node passive = null!, active = null!, explosion = null!;
    public Node? hit;
    public float passiveTime, activeTime, explosionTime;
    public float trapRange = 1.8f;

    /// <summary>
    /// The caster's id is read now, so the routine does not need the caster later.
    /// </summary>
    public void SetUpTrap(int damage, PlayerEntity player, EnemyEntity caster) =>
        StartRoutine(ActivateTrap(damage, player, caster.SpawnID));

    IEnumerator<Wait> ActivateTrap(int trapDamage, PlayerEntity champion, ulong entityId)
    {
        yield return Wait.Frame;
        passive.Active = true;
        yield return Wait.Seconds(passiveTime);

        (passive.Active, active.Active) = (false, true);
        yield return Wait.Seconds(activeTime);

        // Measured once, as the sigil goes off, so the champion can walk out until then. At
        // exactly trapRange he is spared.
        if (Vector3.Distance(champion.Node.Position, Node.Position) < trapRange)
        {
            champion.Hit(trapDamage, entityId);
            Flashes.Show(hit, champion.Node.Position + Vector3.Up);
        }

        (active.Active, explosion.Active) = (false, true);
        // The extra tenth of a second lets the explosion run its full time before the node goes.
        Node.Destroy(explosionTime + 0.1f);
    }
}
