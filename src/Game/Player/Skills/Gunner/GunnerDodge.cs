namespace Gloamreach.Game.Player.Skills.Gunner;

/// <summary>Trapper's Escape: a roll that leaves a fused mine behind.</summary>
public sealed class GunnerDodge : DashActor
{
    const float rollDuration = 0.6f;
    const float RollBoost = 2;

    public GunnerMine mine = null!;
    public SoundClip? mine_SFX;

    /// <summary>A child of the range indicator that shows the mine's reach.</summary>
    public Node MineRange = null!;

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        MineRange.LocalScale = new Vector3(skill.areaEffectRadius / skill.MaxRange);
    }

    protected override IEnumerator<Wait> Play()
    {
        var laid = mine.Copy(Champion.Position, Quaternion.Identity);
        laid.Struck += CountKill;
        laid.SetMine(SkillDamage(), skillRef.areaEffectRadius, skillRef.skillDuration, plEntity.entityId);
        Sounds.Play(mine_SFX);
        return Roll(rollDuration, RollBoost, AimedDirection);
    }
}
