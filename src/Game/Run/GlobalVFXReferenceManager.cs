using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Run;

/// <summary>The looks of the five elements: on a shot, and on whatever suffers from them.</summary>
public sealed class GlobalVFXReferenceManager : SceneSingleton<GlobalVFXReferenceManager>
{
    public Node? projectileFlameVFX, projectileFreezeVFX, projectileAcidVFX, projectileElectricVFX, projectileExplosiveVFX;

    public OverTimeVFXController? DOTFlameVFX, DOTFreezeVFX, DOTAcidVFX, DOTElectricVFX, DOTExplosiveVFX;

    /// <summary>The five lasting looks, the missing ones as none.</summary>
    public IEnumerable<OverTimeVFXController?> OverTimeLooks =>
        [DOTFlameVFX, DOTFreezeVFX, DOTAcidVFX, DOTElectricVFX, DOTExplosiveVFX];

    /// <summary>The shot's look for one of the five elements; none for any other effect.</summary>
    public Node? ProjectileEffect(ProjectileEffectType type) => type switch
    {
        ProjectileEffectType.Flaming => projectileFlameVFX,
        ProjectileEffectType.Freezing => projectileFreezeVFX,
        ProjectileEffectType.Acid => projectileAcidVFX,
        ProjectileEffectType.Electric => projectileElectricVFX,
        ProjectileEffectType.Explosive => projectileExplosiveVFX,
        _ => null,
    };

    /// <summary>The sufferer's look for one of the five elements; none for any other effect.</summary>
    public OverTimeVFXController? DOTVFX(ProjectileEffectType type) => type switch
    {
        ProjectileEffectType.Flaming => DOTFlameVFX,
        ProjectileEffectType.Freezing => DOTFreezeVFX,
        ProjectileEffectType.Acid => DOTAcidVFX,
        ProjectileEffectType.Electric => DOTElectricVFX,
        ProjectileEffectType.Explosive => DOTExplosiveVFX,
        _ => null,
    };
}
