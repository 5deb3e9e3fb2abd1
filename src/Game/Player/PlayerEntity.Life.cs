namespace Gloamreach.Game.Player;

public sealed partial class PlayerEntity
{
    const float RegenerationInterval = 5;
    const float LevelUpHealPercent = 10;

    TickTimer? healthRegeneration;
    Color damageColor = Color.White;
    float damageAlpha;

    public int CurrentLife { get; private set; }

    public void Heal(float healPercent, bool showEffect)
    {
        Restore(Maths.FloorToInt(healPercent / 100 * MaxLife));
        if (!showEffect)
            return;

        healEffect?.Play();
        Tint(Color.Green, 1);
    }

    /// <summary>Drained life, which a shot still in flight must not use to raise the dead.</summary>
    public void HealExactAmount(float amount)
    {
        if (CurrentLife > 0)
            Restore(Math.Max(1, Maths.FloorToInt(amount)));
    }

    public void OrbHeal(float amount) => Heal(amount, showEffect: true);

    public void OnPlayerGainedLevel(int level)
    {
        lvlUpFx?.Active = true;
        Hub.Gameplay.OnHealthOrbPicked.Invoke(LevelUpHealPercent);
    }

    /// <summary>Restarts regeneration from its statistic; none below 1 leaves a running one as it is.</summary>
    public void RecalculatePlayerStats()
    {
        if (HPRegen.Value >= 1)
            StartRegeneration();
    }

    /// <summary>Heals by the statistic's value at this moment every interval, until death or the next start.</summary>
    void StartRegeneration()
    {
        healthRegeneration?.ForceEnd();
        var percent = HPRegen.Value;
        healthRegeneration =
            new TickTimer(RegenerationInterval, int.MaxValue, this, null, null, () => Heal(percent, showEffect: false), null);
    }

    /// <summary>Only asks to die: the run may still offer a revive.</summary>
    public void Death()
    {
        healthRegeneration?.ForceEnd();
        Hub.Gameplay.OnPlayerAttemptDeath.Invoke();
    }

    void Restore(int amount)
    {
        SpacetimeMirror.Heal(entityId, entityId, amount);
        CurrentLife = Maths.Clamp(CurrentLife + amount, 0, MaxLife);
        AnnounceLife();
    }

    void AnnounceLife() => Hub.Gameplay.OnPlayerHealthChanged.Invoke(CurrentLife, MaxLife);

    void FadeTint()
    {
        if (damageColor != Color.White)
            Tint(Color.Lerp(damageColor, Color.White, 2 * Clock.Delta), Maths.Lerp(damageAlpha, 0, 4 * Clock.Delta));
    }

    void Tint(Color color, float strength)
    {
        (damageColor, damageAlpha) = (color, strength);
        foreach (var renderer in damageColorRenderer)
            (renderer.FlashColor, renderer.Flash) = (color, strength);
    }
}
