using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player.Abilities;

namespace Gloamreach.Game.Run;

/// <summary>The arena's table of what each projectile effect does, and the templates that some of them call up.</summary>
public sealed class ProjectileModifierControler : SceneSingleton<ProjectileModifierControler>
{
    public List<ProjectileModifierData> ProjectileModifiers = [];

    /// <summary>For each level of Overkill, the share of life below which a blow finishes its target.</summary>
    public float[] overkillThreshold = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f];

    public MortarProjectile SoulMortar = null!;

    public ChainLightning ChainLightning = null!;

    public ProjectileModifierData? GetDataFromType(ProjectileEffectType type)
    {
        foreach (var modifier in ProjectileModifiers)
        {
            if (modifier.ModifierType == type)
                return modifier;
        }

        return null;
    }

    public float OverkillThreshold(int index) => overkillThreshold[Math.Min(index, overkillThreshold.Length - 1)];
}
