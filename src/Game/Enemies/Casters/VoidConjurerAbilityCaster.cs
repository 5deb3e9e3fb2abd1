/*
 * Offers two separate abilities: CastAbility summons at a given position, and CastAbility2, called
 * by MobEntity at the clip's fire event, lobs a shell.
 */
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Spawning;

namespace Gloamreach.Game.Enemies.Casters;

/// <summary>Summons a creature, or lobs one shell to land near the champion.</summary>
public sealed class VoidConjurerAbilityCaster : EnemyAbilityCaster
{
    public EnemyEntity? SummonedCreature;
    public Node? mortarCast;
    public MortarProjectile mortarProjectile = null!;
    public Node mortarSpawnPoint = null!;
    public SoundClip? sfx_cast;

    public override void CastAbility(PlayerEntity entity, Vector3 posiiton)
    {
        if (SummonedCreature is not null)
            EnemySpawner.SummonCreature(SummonedCreature, posiiton);
    }

    public override void CastAbility2(PlayerEntity entity, int damage)
    {
        Sounds.Play(sfx_cast);
        Flashes.Show(mortarCast, mortarSpawnPoint);
        // The landing point is worked out once, from where the champion stands now plus twice a
        // random point in a disc, so the shell may miss even a champion who stands still.
        mortarProjectile.Lob(
            "Conj Mortar", mortarSpawnPoint.Position, entity.Node.Position + 2 * Dice.InDisc(), damage, entityId);
    }
}
