/*
 * Blasts the player if near and then destroys itself, with the damage and entity id that whoever
 * places it hands over through SetDamage.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Encounters.Bosses.Tomb;

/// <summary>An obelisk that blasts the champion, if it stands close, when its clip says so.</summary>
public sealed class Obelisk_Trap : Behaviour
{
    public const float range = 4;

    public Node zoneVFX = null!, deathVFX = null!;
    public int Damage = 10;

    ulong entityId;

    public void SetDamage(int damage, ulong serverId) => (Damage, entityId) = (damage, serverId);

    public void Enable_Zone_VFX() => zoneVFX.Active = true;

    public void Play_Death_VFX()
    {
        (zoneVFX.Active, deathVFX.Active) = (false, true);
        // Tested only at the blast, so a player who is 4 or more away by then is spared.
        if (Vector3.Distance(PlayerEntity.PlayerTransform.Position, Node.Position) < range)
            PlayerEntity.PlayerEntityExternalRef.Hit(Damage, entityId);
        Node.Destroy(1);
    }
}
