using VellocLib;
using Gloamreach.Game.Run;
using Gloamreach.Reuse;

namespace Gloamreach.Game.Enemies;

// Projectile modifiers on an enemy: instant damage, damage over time, and the statuses that slow or hold it.
public abstract partial class EnemyEntity
{
    // The running timed effects, one of each type, and the looks that they show. Made with room for a burn and a poison,
    // so that a mob's first burn costs nothing.
    public readonly Dictionary<ProjectileEffectType, TickTimer> OverTimeEffects = new(2);
    public readonly Dictionary<ProjectileEffectType, OverTimeVFXController> OverTimeVFX = new(2);

    // Each type of effect that this enemy has had since it last died, kept with its timer for the next application.
    readonly Dictionary<ProjectileEffectType, OverTime> kept = new(2);

    // Given back at each death, so that only as many are made as burn at once, and not one for each mob that ever burns.
    static readonly LockedPool<OverTime> spareEffects = new(8192);

    /// <summary>Enough for a burn, a poison and a status together, each with its look and its timer's routine.</summary>
    const int EffectsAtOnce = 4;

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

    /// <summary>
    /// Makes records ahead until that many wait, each with its timer and routine, so that more mobs burning at once than
    /// ever before takes no new ones.
    /// </summary>
    public static void PrepareEffects(int count)
    {
        spareEffects.Stock(count, OverTime.Ahead);
    }

    // A crowd's burning mobs show at most about a dozen of each look at once: the pool grows to that only as a fight first
    // reaches it, which a large crowd takes minutes to.
    const int LooksAtOnce = 16;

    /// <summary>Copies the looks of the shots' lasting effects ahead, as many of each as a fight at its height shows at once.</summary>
    public static void PrepareLooks()
    {
        if (GlobalVFXReferenceManager.Instance is not { } looks)
            return;

        foreach (var look in looks.OverTimeLooks)
        {
            if (look is not null)
                PoolManager.Prepare(look, LooksAtOnce, "Effects");
        }
    }

    void ApplyStatus(ProjectileModifierData data, float speed, float seconds) =>
        Kept(data, damages: false, speed).Start(seconds, 0);

    void ApplyDamageOverTime(ProjectileModifierData data, int perTick) =>
        Kept(data, damages: true, perTick).Start(data.TickInterval, data.TickAmount);

    /// <summary>What this enemy keeps for the effect's type, which its next application uses again.</summary>
    OverTime Kept(ProjectileModifierData data, bool damages, float strength)
    {
        if (!kept.TryGetValue(data.ModifierType, out var effect))
            kept[data.ModifierType] = effect = spareEffects.TryTake()?.For(this) ?? new OverTime(this);
        (effect.Data, effect.Damages, effect.Strength) = (data, damages, strength);
        return effect;
    }

    void BeginStatus(ProjectileModifierData data, float speed)
    {
        (speedModifier, isHeld) = (speed, isHeld || speed == 0);
        RefreshAnimationSpeed();
        CreateTimedVisualEffect(data);
    }

    void EndStatus(ProjectileModifierData data)
    {
        (speedModifier, isHeld) = (1, false);
        RefreshAnimationSpeed();
        RemoveTimedEffect(data);
    }

    void TakeEffectDamage(ProjectileModifierData data, int amount) =>
        TakeDamage(amount, crit: false, data.ModifierType, ChampionId, enemySource: null);

    /// <summary>
    /// Shows the look that the effect came with. Looks are pooled for all enemies, so that only as many are made as burn at
    /// once, and not one for each enemy that ever burns; one that was put away goes back to the pool.
    /// </summary>
    void CreateTimedVisualEffect(ProjectileModifierData data)
    {
        if (data.OnEnemyVFX is not { } template)
            return;

        var shown = PoolUtil.Pull(template.GetOrAdd<OverTimeVFXController>(), "Effects");
        shown.Node.SetParent(elementalVFXHolder ?? Node, keepWorldPose: false);
        shown.Node.Active = true;
        OverTimeVFX[data.ModifierType] = shown;
    }

    /// <summary>Puts every look away at once, fading or not, as a body that falls or comes back from its pool shows none.</summary>
    void PutLooksAway()
    {
        if (elementalVFXHolder is not { } holder)
            return;

        foreach (var look in holder.Children)
            look.Active = false;
    }

    void RemoveTimedEffect(ProjectileModifierData data)
    {
        OverTimeEffects.Remove(data.ModifierType);
        if (OverTimeVFX.Remove(data.ModifierType, out var shown))
            shown.FadeAway();
    }

    // Gone through by pairs, as a dictionary's first look at its values makes a collection of them.
    void EndAllEffects()
    {
        foreach (var (_, shown) in OverTimeVFX)
        {
            shown.StopEffect();
            shown.KillEffect();
        }

        OverTimeVFX.Clear();
        foreach (var (_, timer) in OverTimeEffects)
            timer.ForceEnd();
        OverTimeEffects.Clear();

        foreach (var (type, effect) in kept)
        {
            // A timer whose own tick dealt the death is still stepping, and stays with this mob.
            if (effect.Timer is not { IsStepping: true })
            {
                kept.Remove(type);
                spareEffects.Give(effect.GiveBack());
            }
        }

        isHeld = false;
    }

    /// <summary>One type of effect on this enemy: what it was applied with last, and the timer that counts it.</summary>
    sealed class OverTime(EnemyEntity enemy)
    {
        EnemyEntity enemy = enemy;
        TickTimer? timer;

        public ProjectileModifierData Data = null!;

        public bool Damages;

        /// <summary>The damage of each tick, or the speed that the status leaves.</summary>
        public float Strength;

        public TickTimer? Timer => timer;

        public static OverTime Ahead()
        {
            var made = new OverTime(null!);
            made.timer = new TickTimer(made.Applied, made.Ended, made.Ticked);
            return made;
        }

        /// <summary>Ready for another enemy, holding nothing of this one's.</summary>
        public OverTime GiveBack()
        {
            timer?.Release();
            (enemy, Data) = (null!, null!);
            return this;
        }

        public OverTime For(EnemyEntity next)
        {
            enemy = next;
            timer?.Adopt(next);
            return this;
        }

        /// <summary>Stores the timer under the effect's type, and then applies it.</summary>
        public void Start(float seconds, int ticks)
        {
            timer ??= new TickTimer(Applied, Ended, Ticked);
            timer.Adopt(enemy);
            enemy.OverTimeEffects[Data.ModifierType] = timer;
            timer.Apply(seconds, ticks);
        }

        void Applied()
        {
            if (Damages)
                enemy.CreateTimedVisualEffect(Data);
            else
                enemy.BeginStatus(Data, Strength);
        }

        void Ended()
        {
            if (Damages)
                enemy.RemoveTimedEffect(Data);
            else
                enemy.EndStatus(Data);
        }

        void Ticked() => enemy.TakeEffectDamage(Data, (int)Strength);
    }
}
