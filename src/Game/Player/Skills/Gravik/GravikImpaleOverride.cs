/*
 * Strikes the enemies within areaEffectRadius once, after a wind-up in which the player has no
 * control. LoadActor hangs the weapon effect on the champion's weapon, so Play only switches it on
 * and off, while the ground effect is placed at the burst.
 */
namespace Gloamreach.Game.Player.Skills.Gravik;

/// <summary>Impaler's Rage: after a second's wind-up, stakes burst from the ground all round the champion.</summary>
public sealed class GravikImpaleOverride : PlayerAbilityActor
{
    const float WindUpSeconds = 1;
    const float LingerSeconds = 1;

    public Node weaponVFX = null!, groundVFX = null!;

    protected override Vector3 RangeScale => new(skillRef.areaEffectRadius);

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        weaponVFX.SetParent(entity.WeaponTransform, keepWorldPose: false);
    }

    protected override IEnumerator<Wait> Play()
    {
        SetControl(false);
        weaponVFX.Active = true;
        yield return Wait.Seconds(WindUpSeconds);

        Show(groundVFX, Champion.Position);
        Hide(weaponVFX);
        // Damage and centre are taken now, not at the press.
        HitArea(Champion.Position, skillRef.areaEffectRadius, SkillDamage());
        SetControl(true);
        yield return Wait.Seconds(LingerSeconds);
        Hide(groundVFX);
    }
}
