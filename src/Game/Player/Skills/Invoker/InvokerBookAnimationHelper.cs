/*
 * Passes triggers on to the book's animator, and events from the book's clips to the attack code.
 * Triggers enter through PassthroughAnimationTrigger, which accepts only those in validTriggers
 * and logs the rest; events return through AttackCallback, which reports the book's pose and
 * projectile, and AttackEndCallback.
 */
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Player.Skills.Invoker;

/// <summary>Drives the book's animator for the champion's, and relays its clips' events back.</summary>
public sealed class InvokerBookAnimationHelper : Behaviour
{
    static readonly string[] validTriggers = [ChampionTriggers.Spawn, ChampionTriggers.Idle, ChampionTriggers.BookAttack];

    public BaseProjectile? projectileTemplate;
    public PlayerAttack plAttack = null!;
    public PlayerAnimation plAnimation = null!;
    public SoundClip[] sfx_attack = [];

    int sfx_robin_LastIndex;

    Animator bookAnimator => field ??= Node.Require<Animator>();

    public void AttackCallback()
    {
        plAttack.OnBookAnimationTrigger?.Invoke(Node.Position, Node.Rotation, projectileTemplate);
        RoundRobin.Play(sfx_attack, ref sfx_robin_LastIndex);
    }

    public void AttackEndCallback() => plAnimation.EndBookAttackCallback();

    /// <summary>The end of the book's spawn clip, which asks nothing of the book.</summary>
    public void SpawnEndCallback()
    {
    }

    public void PassthroughAnimationTrigger(string trigger)
    {
        if (!validTriggers.Contains(trigger))
        {
            Log.Info($"No valid book animation trigger: {trigger}");
            return;
        }

        // Clears a trigger still waiting, which could otherwise fire after the new one.
        bookAnimator.ResetTriggers();
        bookAnimator.SetTrigger(trigger);
    }

    public void SetAnimatorSpeed(float speed) => bookAnimator.SetFloat(ChampionTriggers.AttackSpeed, speed);

    public void StopBookAttack() => PassthroughAnimationTrigger(ChampionTriggers.Idle);

    /// <summary>
    /// Speed scales the whole animator, while SetAnimatorSpeed writes a parameter, so resuming at 1
    /// leaves the attack speed as it was set.
    /// </summary>
    public void PauseBook(bool paused) => bookAnimator.Speed = paused ? 0 : 1;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnGamePaused, PauseBook);
}
