/*
 * Supplies the effects that projectile modifiers add to shots. LookOf picks an effect by modifier
 * type, and Roster attaches it to the modifiers' OnProjectileVFX. Tables later reads those fields
 * back from ContentLibrary into the game's lookup components, so it needs the modifiers loaded and
 * their effects attached beforehand. It also supplies the chain lightning and the soul mortar.
 */
using Gloamreach.Assets.Abilities;
using Gloamreach.Assets.Content;
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Run;

namespace Gloamreach.Assets.Champions;

/// <summary>What the cards add to a champion's shots.</summary>
static class ShotEffects
{
    /// <summary>
    /// Several types share a look: Explosive burns like Flaming, and Slowing sheds the same shards
    /// as Freezing. A type without a case gives null, so its shots get no extra effect.
    /// </summary>
    public static Node? LookOf(ProjectileModifierData modifier) => modifier.ModifierType switch
    {
        ProjectileEffectType.Flaming or ProjectileEffectType.Explosive => Fx.Flames(Palette.Fire, 0.6f),
        ProjectileEffectType.Freezing or ProjectileEffectType.Slowing => Shed(Palette.Frost, Patterns.Shard),
        ProjectileEffectType.Acid => Shed(Palette.Acid, Patterns.Dot),
        ProjectileEffectType.Electric => Shed(Palette.Electric, Patterns.Star),
        ProjectileEffectType.Binding => Shed(Palette.Heal, Patterns.Ring),
        _ => null,
    };

    public static Node Tables()
    {
        // Copies the modifiers into a new list, which the two lookups below search and the
        // controller then keeps.
        List<ProjectileModifierData> modifiers = [.. ContentLibrary.GetAll<ProjectileModifierData>()];
        // Find returns the first modifier of the type, so with duplicates the earlier one wins. A
        // missing type gives null, and the table entry stays empty instead of failing.
        Node? Shot(ProjectileEffectType type) => modifiers.Find(modifier => modifier.ModifierType == type)?.OnProjectileVFX;
        // Yields null if the modifier, its enemy effect or the controller on that effect is
        // missing.
        OverTimeVFXController? Suffering(ProjectileEffectType type) =>
            modifiers.Find(modifier => modifier.ModifierType == type)?.OnEnemyVFX?.Get<OverTimeVFXController>();
        var looks = new GlobalVFXReferenceManager
        {
            projectileFlameVFX = Shot(ProjectileEffectType.Flaming), projectileFreezeVFX = Shot(ProjectileEffectType.Freezing),
            projectileAcidVFX = Shot(ProjectileEffectType.Acid), projectileElectricVFX = Shot(ProjectileEffectType.Electric),
            projectileExplosiveVFX = Shot(ProjectileEffectType.Explosive),
            DOTFlameVFX = Suffering(ProjectileEffectType.Flaming), DOTFreezeVFX = Suffering(ProjectileEffectType.Freezing),
            DOTAcidVFX = Suffering(ProjectileEffectType.Acid), DOTElectricVFX = Suffering(ProjectileEffectType.Electric),
            DOTExplosiveVFX = Suffering(ProjectileEffectType.Explosive),
        };

        return new Node("Shot Effects").With(looks, new ProjectileModifierControler
        {
            ProjectileModifiers = modifiers,
            SoulMortar = SoulMortar(),
            ChainLightning = AbilityTemplates.Chain(),
        });
    }

    static Node Shed(Color color, Pattern pattern) => Fx.Motes(color, 0.15f, pattern, rate: 24);

    /// <summary>
    /// Builds a bomb that leaves a damaging patch where it lands. The patch comes first, because
    /// the projectile's Aftermath refers to the component on it.
    /// </summary>
    static MortarProjectile SoulMortar()
    {
        // Both particle effects lie on the patch, but the strong one starts switched off.
        // AftermathRecolor holds the two, so each must have a Particles component, as Require
        // demands.
        var (plain, strong) =
            (Fx.Motes(Palette.Arcane.Darker(0.3f), 0.9f, rate: 8), Fx.Flames(Palette.Hero, 1.3f).SwitchedOff());
        var patch = Fx.Pool(Palette.Arcane.Darker(0.4f), 1).Holding(plain, strong).With(
            new DiscCollider { Radius = 1, IsTrigger = true },
            new AftermathRecolor { pSystemNormal = plain.Require<Particles>(), pSystemUlti = strong.Require<Particles>() });
        patch.Layer = Layers.PlayerAttack;
        // Add returns the component, not the node, which lets the projectile be the result and the
        // ContactDamage go straight into Aftermath. The projectile's own damage radius is 0, while
        // the patch hurts enemies in ticks of 0.5 seconds within its collider of radius 1, the
        // size of the pool.
        return Fx.Orb(Palette.Arcane, 0.35f).Called("Soul Bomb").SwitchedOff().Add(new MortarProjectile
        {
            fixedFlyTime = 0.4f, maxHeight = 1.6f, damageRadious = 0, ImpactVFX = Fx.Burst(Palette.Arcane, 1),
            scaleDestroyAftermath = true,
            onHitSFX = Sfx.Ability.Poison,
            Aftermath = patch.Add(new ContactDamage
            {
                targetMask = Masks.Enemies, isConstant = true, timeToTick = 0.5f, onHitSFX = Sfx.Champion.MagicHit[0],
            }),
        });
    }
}
