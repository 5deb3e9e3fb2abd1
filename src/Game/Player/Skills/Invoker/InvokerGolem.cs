/*
 * Sends a golem straight down a lane for the skill's duration, with its ContactDamage given the
 * damage to deal. Play sets that damage before the golem appears, holds the champion for the
 * half-second summons, and then gives control back while the golem runs on by itself. Its victims
 * come back through Struck, which LoadActor ties to CountKill.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Invoker;

/// <summary>Ex Machina: a golem charges out of a portal and tramples a lane.</summary>
public sealed class InvokerGolem : PlayerAbilityActor
{
    const float SummonSeconds = 0.5f;
    const float BlowSeconds = 0.5f;

    public ContactDamage Golem = null!;
    public Node Portal = null!, blow = null!;
    public SoundClip? fire_SFX;
    public float golemSpeed = 5;

    protected override Vector3 RangeScale => new(skillRef.HitAreaRange, 1, skillRef.MaxRange);

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        Golem.Struck += CountKill;
    }

    protected override IEnumerator<Wait> Play()
    {
        // The lane's rotation is fixed here, so turning the champion later does not bend the run.
        var (golem, lane) = (Golem.Node, Quaternion.Facing(AimedDirection));
        Sounds.Play(fire_SFX);
        Golem.SetDamage(plEntity.CurrentDamage * (int)skillRef.damageMultiplier, plEntity.entityId, 0, 0, null);
        Show(Portal, Champion.Position + AimedDirection * 0.5f, lane);
        SetControl(false);
        Face(AimedDirection);
        yield return Wait.Seconds(SummonSeconds);

        Show(golem, Champion.Position, lane);
        SetControl(true);
        // At speed 5, a run of 2 seconds covers 10 units.
        yield return EachStepFor(skillRef.skillDuration, _ => golem.Position += golem.Forward * golemSpeed * Clock.Delta);

        Show(blow, golem.Position);
        Hide(golem, Portal);
        yield return Wait.Seconds(BlowSeconds);
        Hide(blow);
    }
}
