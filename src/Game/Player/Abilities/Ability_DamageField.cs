using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>An aura that hurts whatever stands in it, and in its ultimate form pushes it away.</summary>
public sealed class Ability_DamageField : AbilityBehaviour
{
    public int baseDamage = 15;
    public float damagePerLevel = 0.1f, baseRange = 0.75f, scalePerLevel = 0.25f, areaWeight = 0.01f;
    public ContactDamage contDam = null!;
    public Node NormalVFX = null!, UltiVFX = null!;

    protected override void Configure()
    {
        Node.LocalScale = new Vector3(DamageUtil.Rescale(baseRange, scalePerLevel, currentLevel, Stats.Area, areaWeight));
        Stats.Arm(contDam, LevelledDamage(baseDamage, damagePerLevel));
        if (!IsTopLevel)
            return;

        // Nothing switches back at a later level.
        (NormalVFX.Active, UltiVFX.Active) = (false, true);
        contDam.SetKnockback(true, 0, false, null);
    }
}
