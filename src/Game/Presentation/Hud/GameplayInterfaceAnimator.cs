/*
 * Turns the hub's damage and health events into frames around the screen. Health changes set two
 * flags, which ShowCondition puts on the lasting frames, while a hit shows the feedback nodes for
 * damageEffectDuration. The two meet in healthCritical, which decides whether the feedback goes
 * out when its time is up.
 */
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Presentation.Hud;

/// <summary>The frame of the screen, which flashes when the champion is hit and reddens as its life runs low.</summary>
public sealed class GameplayInterfaceAnimator : Behaviour
{
    const float Damaged = 0.6f, Critical = 0.15f;

    public Animator animator = null!, hitAnimator = null!;
    public Node DamageLifeFeedback = null!, LifebarDamage = null!;
    public Node HealthDamagedFrame = null!, DamageLowHealth = null!, BrokenFrame = null!;
    public float damageEffectDuration;

    Routine? damage;
    bool healthCritical, healthDamaged;

    public void IntroIn() => animator.SetTrigger("Intro");

    public void SetHealthCritical(int health, int maxHealth)
    {
        // At 50 of 100 only the damaged frame shows; at 10 of 100 the critical nodes join it. The
        // old flag is read first, so that leaving the critical range can put out feedback that was
        // held on.
        var (wasCritical, share) = (healthCritical, (float)health / maxHealth);
        (healthCritical, healthDamaged) = (share < Critical, share < Damaged);
        ShowCondition();
        if (wasCritical && !healthCritical)
            ShowHit(false);
    }

    public void PlayDamageEffect()
    {
        if (!Node.ActiveInTree)
            return;
        // Without this, the timer of an earlier hit would cut the new flash short.
        damage?.Stop();
        ShowHit(true);
        hitAnimator.SetTrigger("Hit");
        damage = RunAfter(damageEffectDuration, () => ShowHit(healthCritical));
    }

    protected override void WhenCreated()
    {
        Listen(GameStateController.OnGameStateInitialized, IntroIn);
        Listen(Hub.Gameplay.OnPlayerReceivedDamage, (_, _, _, _) => PlayDamageEffect());
        Listen(Hub.Gameplay.OnPlayerHealthChanged, SetHealthCritical);
    }

    protected override void WhenEnabled()
    {
        ShowHit(false);
        ShowCondition();
    }

    void ShowCondition()
    {
        HealthDamagedFrame.Active = healthDamaged;
        DamageLowHealth.Active = BrokenFrame.Active = healthCritical;
    }

    void ShowHit(bool shown) => DamageLifeFeedback.Active = LifebarDamage.Active = shown;
}
