namespace Gloamreach.Game.Presentation.Hud;

/// <summary>The frame of the screen, which flashes when the champion is hit and reddens as its life runs low.</summary>
public sealed class GameplayInterfaceAnimator : Behaviour
{
    const float Damaged = 0.6f, Critical = 0.15f;

    public Animator? animator;
    public Animator hitAnimator = null!;
    public Node DamageLifeFeedback = null!, DamageLowHealth = null!, HealthDamagedFrame = null!;
    public Node? BrokenFrame, LifebarDamage;
    public float damageEffectDuration;

    Routine? damage;
    bool healthCritical, healthDamaged;

    public void IntroIn() => animator?.SetTrigger("Intro");

    public void SetHealthCritical(int health, int maxHealth)
    {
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
        damage?.Stop();
        ShowHit(true);
        hitAnimator.SetTrigger("Hit");
        damage = RunAfter(damageEffectDuration, () => ShowHit(healthCritical));
    }

    protected override void WhenCreated()
    {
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
        (HealthDamagedFrame.Active, DamageLowHealth.Active) = (healthDamaged, healthCritical);
        BrokenFrame?.Active = healthCritical;
    }

    void ShowHit(bool shown)
    {
        DamageLifeFeedback.Active = shown;
        LifebarDamage?.Active = shown;
    }
}
