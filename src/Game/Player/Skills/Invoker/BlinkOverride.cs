/*
 * Leaves a decoy where the champion stood and sets it as the enemies' target until the skill's
 * time is up. The decoy is placed before Blink is called, so that it marks the starting point, and
 * the champion becomes the target again at the end unless finally dead. PauseAbility holds the
 * decoy's timer.
 */
namespace Gloamreach.Game.Player.Skills.Invoker;

/// <summary>Weavewarp: a blink that leaves a decoy for the enemies to chase.</summary>
public sealed class BlinkOverride : DashActor
{
    const float FadeSeconds = 0.2f;

    public InvokerGhostEntity ghostZuvavur = null!;
    public Node blinkExplosion = null!, blinkAppear = null!;
    public SoundClip? doge_SFX;

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        Listen(Hub.Gameplay.OnGamePaused, PauseAbility);
    }

    public void PauseAbility(bool paused) => HoldTimers(paused);

    protected override Vector3 AimOffset(Vector3 normalizedOffset) => normalizedOffset * skillRef.MaxRange;

    protected override IEnumerator<Wait> Play()
    {
        var (decoy, duration) = (ghostZuvavur.Node, skillRef.skillDuration);
        // An earlier cast leaves it shrunk.
        decoy.LocalScale = Vector3.One;
        Show(decoy, Champion.Position, Champion.Rotation);
        Show(blinkExplosion, Champion.Position);
        Sounds.Play(doge_SFX);
        Hub.Gameplay.OnEnemyTargetOverride.Invoke(ghostZuvavur);
        Show(blinkAppear, Blink());

        // The decoy keeps its full size until the last 0.2 seconds: with 0.1 left it is at 0.5.
        yield return EachFrameFor(duration, elapsed => decoy.LocalScale = new(Maths.Clamp01((duration - elapsed) / FadeSeconds)));

        Hide(decoy, blinkExplosion, blinkAppear);
        if (!plEntity.IsFinalDead)
            Hub.Gameplay.OnEnemyTargetOverride.Invoke(plEntity);
    }
}
