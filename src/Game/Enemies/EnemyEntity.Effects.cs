namespace Gloamreach.Game.Enemies;

// Projectile modifiers on an enemy: instant damage, damage over time, and the statuses that slow or hold it.
public abstract partial class EnemyEntity
{
    readonly Dictionary<ProjectileEffectType, TickTimer> OverTimeEffects = [];
    readonly Dictionary<ProjectileEffectType, OverTimeVFXController> OverTimeVFX = [];

    // Stunned or bound, which also freezes the animation.
    bool isHeld;

    /// <param name="sourceDamage">For a slow, its percentage; for a bind, its tenths of a second.</param>
    public void ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect)
    {
        if (CurrentLife == 0 || !EffectTypeCanBeApplied(data.ModifierType))
            return;

        var amount = Maths.FloorToInt(data.PlayerDamageMulti * sourceDamage);
        if (data.TickAmount >= 1)
        {
            ApplyDamageOverTime(data, amount);
        }
        else if (data.TickInterval > 0)
        {
            if (StatusOf(data, sourceDamage) is var (speed, seconds))
                ApplyStatus(data, speed, seconds);
        }
        else
        {
            if (mainTarget)
                Flashes.Show(data.OnEnemyVFX, (elementalVFXHolder ?? Node).Position);
            TakeEffectDamage(data, amount);
        }
    }

    /// <summary>Effects of one type never stack: one that is still running starts over instead.</summary>
    public bool EffectTypeCanBeApplied(ProjectileEffectType type)
    {
        if (!OverTimeEffects.TryGetValue(type, out var timer) || !timer.IsTicking())
            return true;

        timer.RestartTimer();
        return false;
    }

    (float Speed, float Seconds)? StatusOf(ProjectileModifierData data, int sourceDamage)
    {
        var resist = EntityParams.SlowResist;
        return data.ModifierType switch
        {
            ProjectileEffectType.Freezing => (0.5f * resist + 0.5f, data.TickInterval),
            ProjectileEffectType.Slowing => (1 - sourceDamage / 100f, data.TickInterval),
            ProjectileEffectType.Stunning when resist != 1 => (0, data.TickInterval * 15),
            ProjectileEffectType.Binding when resist != 1 => (0, sourceDamage * 0.1f),
            _ => null,
        };
    }

    void ApplyStatus(ProjectileModifierData data, float speed, float seconds)
    {
        OverTimeEffects[data.ModifierType] = new TickTimer(seconds, 0, this, Begin, End);

        void Begin()
        {
            (speedModifier, isHeld) = (speed, isHeld || speed == 0);
            RefreshAnimationSpeed();
            CreateTimedVisualEffect(data);
        }

        void End()
        {
            (speedModifier, isHeld) = (1, false);
            RefreshAnimationSpeed();
            RemoveTimedEffect(data);
        }
    }

    void ApplyDamageOverTime(ProjectileModifierData data, int perTick) => OverTimeEffects[data.ModifierType] = new TickTimer(
        data.TickInterval, data.TickAmount, this,
        () => CreateTimedVisualEffect(data), () => RemoveTimedEffect(data), () => TakeEffectDamage(data, perTick));

    void TakeEffectDamage(ProjectileModifierData data, int amount) =>
        TakeDamage(amount, crit: false, data.ModifierType, ChampionId, enemySource: null);

    void CreateTimedVisualEffect(ProjectileModifierData data)
    {
        if (data.OnEnemyVFX is { } template)
            OverTimeVFX[data.ModifierType] = template.Copy(elementalVFXHolder ?? Node).GetOrAdd<OverTimeVFXController>();
    }

    void RemoveTimedEffect(ProjectileModifierData data)
    {
        OverTimeEffects.Remove(data.ModifierType);
        if (OverTimeVFX.Remove(data.ModifierType, out var shown))
            shown.FadeAway();
    }

    void EndAllEffects()
    {
        // Gone through by pairs, as each dictionary's first look at its values makes a collection of them.
        foreach (var (_, shown) in OverTimeVFX)
        {
            shown.StopEffect();
            shown.KillEffect();
        }

        foreach (var (_, timer) in OverTimeEffects)
            timer.ForceEnd();

        OverTimeVFX.Clear();
        OverTimeEffects.Clear();
        isHeld = false;
    }
}
