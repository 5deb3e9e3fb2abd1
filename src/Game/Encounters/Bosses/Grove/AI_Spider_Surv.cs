/*
 * Drives the Weaver's goo, spit and stab from animation events. Ability1 lobs a mortar at the
 * target and Ability2 shoots straight from projSpawnPoint, both with the same flash at that point.
 * The stab is left to the attack's clip, and only its sound is played here.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Encounters.Bosses.Grove;

/// <summary>The Cryptic Weaver: spits, lobs goo, and stabs with her forelegs.</summary>
public sealed class AI_Spider_Surv : GroveBoss
{
    public Node projSpawnPoint = null!;
    public MortarProjectile GooMortar = null!;
    public Node? GooCast;
    public BaseProjectile SpitProjectile = null!;

    /// <summary>Switched by the attack's clip.</summary>
    public ContactDamage strikeZone = null!;
    public SoundClip[] sfx_melee = [], sfx_spit = [], sfx_goo = [];

    protected override bool Sidesteps => true;

    protected override ContactDamage[] StrikeZones => [strikeZone];

    public override void AnimationEventSpecial1() => Sounds.Play(sfx_spit);

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        Sounds.Play(sfx_goo);
    }

    public override void AbilityAnimationFireCallback()
    {
        // The lob needs a place to land, so nothing is thrown without a target, though the goo
        // sound has already played at the start.
        if (CurrentTarget is not { } target)
            return;

        // Aimed at where the target stands at this moment.
        GooMortar.Lob("Goo Mortar", projSpawnPoint.Position, target.TransformRef.Position, Damage, SpawnID, radious: 1.5f);
        Flashes.Show(GooCast, projSpawnPoint);
    }

    public override void Ability2AnimationFireCallback()
    {
        // Flies the way projSpawnPoint is turned, so it needs no target; its sound comes from
        // AnimationEventSpecial1.
        SpitProjectile.Launch(Shot, SpawnID, projSpawnPoint.Position, projSpawnPoint.Rotation);
        Flashes.Show(GooCast, projSpawnPoint);
    }

    protected override void Attack()
    {
        base.Attack();
        Sounds.Play(sfx_melee);
    }
}
