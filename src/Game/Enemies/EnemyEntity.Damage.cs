using System.Collections;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Enemies;

// How hits lower an enemy's life, and who is credited with the last one.
public abstract partial class EnemyEntity
{
    const int LethalAmount = 99999;
    const float KnockbackDecay = 7;
    const float FlashSeconds = 0.35f;

    public bool noLethalDamage;

    HitFlash? hitFlash;

    public event Action<int, IDamagable, bool, ProjectileEffectType>? OnHurt;

    /// <summary>Blocks lethal and forwarded damage, but not ordinary hits.</summary>
    public bool IsInvulnerable { get; set; }

    public bool TakingLethalDamage { get; private set; }

    /// <summary>The hit flash's routine, started over by every hit.</summary>
    public Routine? flashDamageEffect { get; private set; }

    public Vector3 KnockDir { get; set; }

    public float KnockForce { get; set; }

    /// <summary>The only attacker that is credited with kills.</summary>
    protected static ulong ChampionId => PlayerEntity.PlayerEntityExternalRef?.EntityData?.ServerId ?? 0;

    /// <summary>While this is false, no damage takes the last point of life.</summary>
    protected virtual bool CanDie => true;

    bool IsOnScreen => rendRef?.IsVisible ?? true;

    public virtual void TakeDamage(
        int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? enemySource)
    {
        var hit = damage + Spread(damage);
        if (damageReductionModifier > 0)
            hit = Maths.FloorToInt(hit - damageReductionModifier);
        if (CurrentLife < 1 || (TakingLethalDamage ? IsInvulnerable : !IsOnScreen))
            return;

        var amount = TakingLethalDamage ? LethalAmount : Math.Max(hit, 1);
        var attacker = attackerEntityId == ChampionId ? attackerEntityId : 0;

        // A purge must also take mobs whose scaled life has outgrown the amount that it reports.
        var killed = LoseLife(TakingLethalDamage ? CurrentLife : amount, attacker);
        ShowHit(amount, crit, type);
        if (killed)
            RecordKill(attacker);
        ReportDamage(amount, crit, type, attacker);
    }

    public void TakeDamageFromProxy(int damage, ulong attackerEntityId)
    {
        if (CurrentLife > 0 && LoseLife(damage, attackerEntityId))
            RecordKill(attackerEntityId);
    }

    public void TakeDamageAsProxy(
        int damage, IDamagable transferTarget, bool crit, ProjectileEffectType type, ulong attackerEntityId)
    {
        if (CurrentLife == 0 || !IsOnScreen || IsInvulnerable)
            return;

        transferTarget.TakeDamageFromProxy(damage, attackerEntityId);
        ShowHit(Math.Max(damage + Spread(damage), 1), crit, type);
    }

    /// <summary>Kills a mob wherever it is, with credit to nobody.</summary>
    public void TakeLethalDamage()
    {
        if (noLethalDamage)
            return;

        TakingLethalDamage = true;
        TakeDamage(999999, crit: false, ProjectileEffectType.Normal, attackerEntityId: 0, enemySource: null);
        TakingLethalDamage = false;
        if (CurrentLife == 0)
            CurrentTarget = null;
    }

    public void ClearMobs()
    {
        if (isBoss)
            return;

        OverrideXPReward(0);
        TakeLethalDamage();
    }

    public virtual void DismissRequested(bool purged)
    {
        if (!purged)
            return;

        TakeLethalDamage();
        OverrideXPReward(0);
    }

    /// <summary>Dies as another enemy's meal: no credit and no loot, but the server may reuse its slot.</summary>
    public void BeDevoured()
    {
        CurrentLife = 0;
        SpacetimeMirror.EnemyUpdate(this, 0, 0);
        EnemySpawnManager.UnregisterEnemy(this);
        Death();
    }

    /// <param name="healAmount">A percentage of the maximum life; anything up to 0 counts as 1.</param>
    public void Heal(float healAmount, bool showVFX)
    {
        var share = healAmount > 0 ? healAmount / 100 : 0.01f;
        CurrentLife = Math.Clamp(CurrentLife + Maths.FloorToInt(share * MaxLife), 0, MaxLife);
    }

    public void ApplyKnockbackForce(Vector3 direction, float force)
    {
        KnockDir = direction;
        KnockForce = force > 0 ? force : GlobalParams.globalKnockbackPower * (1 - EntityParams.KnockbackResist);
    }

    /// <summary>Lets the pending knock-back fade, and returns how far it carries the enemy meanwhile.</summary>
    public Vector3 ForceKnockback()
    {
        if (KnockForce <= 0)
            return Vector3.Zero;

        KnockForce -= KnockbackDecay * Clock.Delta;
        return KnockDir.Flat * KnockForce * Clock.Delta;
    }

    /// <summary>Called after every accepted hit.</summary>
    public virtual void ReportDamage(int dmg, bool crit, ProjectileEffectType type, ulong attackId)
    {
    }

    public void BeforeDeath()
    {
        LootSpawner.EnemyDeath(this);
        Death();
    }

    static int Spread(int damage) => Maths.FloorToInt(Dice.Range(-damage / 10f, damage / 10f));

    static int AddressOf(ulong attacker) =>
        attacker == 0 ? 0 : SpacetimeMirror.Entities?.Find(attacker)?.Data?.SourceAddress ?? 0;

    /// <summary>Says whether that was the last of its life. Only an attacker can finish a boss or an elite.</summary>
    bool LoseLife(int amount, ulong attacker)
    {
        var spared = !CanDie || (attacker == 0 && (isBoss || isElite));
        CurrentLife = Math.Max(CurrentLife - amount, spared ? 1 : 0);
        if (CurrentLife > 0)
            return false;

        var credited = attacker == ChampionId ? attacker : 0;
        SpacetimeMirror.EnemyUpdate(this, credited, AddressOf(credited));
        return true;
    }

    void RecordKill(ulong attacker)
    {
        EnemySpawnManager.InformDeath(this, (int)attacker, AddressOf(attacker));
        BeforeDeath();
    }

    void ShowHit(int amount, bool crit, ProjectileEffectType type)
    {
        if (Node.ActiveInTree)
            flashDamageEffect = StartRoutine(FlashDamage(), flashDamageEffect);

        Hub.Gameplay.OnProjectileDealtDamage.Invoke(amount, this, crit, type);
        OnHurt?.Invoke(amount, this, crit, type);
    }

    // Hits come by the hundred a second in a crowd, so the routine and its steps are kept and started over.
    IEnumerator<Wait> FlashDamage() => (hitFlash ??= new HitFlash(this)).FromStart();

    /// <summary>The flash's steps: each frame it fades, and it ends on the first frame that finds it gone.</summary>
    sealed class HitFlash(EnemyEntity enemy) : IEnumerator<Wait>
    {
        float left;

        public Wait Current => Wait.Frame;

        object IEnumerator.Current => Current;

        public HitFlash FromStart()
        {
            left = FlashSeconds;
            return this;
        }

        public bool MoveNext()
        {
            if (left <= 0)
                return false;

            left = MathF.Max(left - Clock.Delta, 0);
            enemy.rendRef?.Flash = left;
            return true;
        }

        public void Reset() => left = FlashSeconds;

        public void Dispose()
        {
        }
    }
}
