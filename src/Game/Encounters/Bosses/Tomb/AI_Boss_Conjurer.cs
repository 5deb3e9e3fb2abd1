/*
 * Drives a caster boss through its animation events. The attack event launches a bolt, the first
 * ability event lobs an orb at the current target, and the second places three copies of the
 * obelisk round the player. Each obelisk is handed its damage here and deals it later through
 * Obelisk_Trap. Bolt and orb share ShowCast for their sound and flash.
 */
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Encounters.Bosses.Tomb;

/// <summary>Moren: raises three obelisks around the champion, lobs an orb, and shoots bolts in between.</summary>
public sealed class AI_Boss_Conjurer : BossEntity
{
    public Node projSpawnPoint = null!;
    public MortarProjectile OrbMortar = null!;
    public Node? OrbCast;
    public BaseProjectile AttackProjectile = null!;
    public Node Obelisk = null!;

    /// <summary>The radius of the ring of obelisks.</summary>
    public float trapDistanceToEachother = 3.5f;
    public SoundClip[] sfx_AA = [];
    public SoundClip? sfx_Pillar;

    public AI_Boss_Conjurer() => timeToNextAbility = 2;

    protected override bool KeepsUnitHeading => false;

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        AttackProjectile.Launch(Shot, SpawnID, projSpawnPoint.Position, projSpawnPoint.Rotation);
        ShowCast();
    }

    public override void AbilityAnimationFireCallback()
    {
        if (CurrentTarget is not { } target)
            return;

        OrbMortar.Lob("Goo Mortar", projSpawnPoint.Position, target.TransformRef.Position, Damage, SpawnID, radious: 1.5f);
        ShowCast();
    }

    public override void Ability2AnimationFireCallback()
    {
        Sounds.Play(sfx_Pillar);
        // Places obelisks at headings 0, 120 and 240, by default 3.5 from the player; as
        // Obelisk_Trap reaches to just under 4, a player who stays at the centre is in range of
        // all three.
        for (var heading = 0; heading < 360; heading += 120)
        {
            var place = PlayerEntity.PlayerTransform.Position + trapDistanceToEachother * Vector3.FromHeading(heading);
            Obelisk.Copy(place, Quaternion.FromHeading(heading)).GetInChildren<Obelisk_Trap>()?.SetDamage(Damage, SpawnID);
        }
    }

    protected override bool WantsToAttack(Vector3 offset) => AITimerTick && CanAttack && base.WantsToAttack(offset);

    void ShowCast()
    {
        Sounds.Play(sfx_AA);
        Flashes.Show(OrbCast, projSpawnPoint);
    }
}
