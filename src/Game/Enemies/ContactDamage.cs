using Gloamreach.Game.Player.Abilities;

namespace Gloamreach.Game.Enemies;

/// <summary>
/// A collider that hurts what enters it and, when constant, whatever stays inside: enemy bodies, strike areas, lingering puddles
/// and the champion's auras. Its owner arms it, and switches its node on and off.
/// </summary>
public sealed class ContactDamage : Behaviour, IContactListener
{
    public LayerMask targetMask;
    public int damageAmount;
    public ProjectileEffectType damageType = ProjectileEffectType.Normal;
    public int critChance;
    public int critDamage = 200;
    public bool isConstant;
    public float timeToTick;
    public bool knockback;
    public bool knockbackOnlyOnTick;
    public bool negativeKnockback;
    public Node? knockBackFromSource;
    public float overrideKnockbackForce;
    public SoundClip? onHitSFX;
    public SoundClip[] onHitSFXArray = [];

    // Public so that a zone armed on a template is armed in its copies.
    public ulong parentEntityAddress;
    public EnemyEntity? parentEnemy;

    readonly List<IDamagable> effectedEntities = [];
    readonly List<IDamagable> deadEntities = [];
    ISpecialAbility? parentAbility;
    float tickTimer;
    Action<bool>? heardPause;
    Action<EnemyEntity>? heardDeath;

    /// <summary>Raised after each blow, with its victim.</summary>
    public event Action<IDamagable>? Struck;

    LayerMask IContactListener.ContactLayers => targetMask;

    public void SetDamage(int damage, ulong entityAdress, int crit = 0, int critDam = 0, EnemyEntity? enemyEntity = null)
    {
        (damageAmount, critChance, critDamage, parentEnemy) = (damage, crit, critDam, enemyEntity);
        parentEntityAddress = entityAdress == 0 && enemyEntity is not null ? enemyEntity.SpawnID : entityAdress;
    }

    public void SetKnockback(bool state, float knockbackForce, bool negative, Node? optionalSource = null)
    {
        (knockback, overrideKnockbackForce, negativeKnockback) = (state, knockbackForce, negative);
        knockBackFromSource = optionalSource ?? knockBackFromSource;
    }

    public void RemoveFromDamageZone(IDamagable? damagable)
    {
        if (damagable is not null && effectedEntities.Contains(damagable))
            deadEntities.Add(damagable);
    }

    public void ClearDamageZone()
    {
        effectedEntities.Clear();
        deadEntities.Clear();
    }

    void IContactListener.ContactBegan(in Contact contact)
    {
        if (TargetOf(contact) is not { } target)
            return;

        CatchUp();
        PlayHitSounds();
        if (knockback && !knockbackOnlyOnTick)
            KnockBack(target);
        if (isConstant)
            effectedEntities.Add(target);
        Hit(target);
    }

    void IContactListener.ContactEnded(in Contact contact)
    {
        if (TargetOf(contact) is { } target)
            effectedEntities.Remove(target);
    }

    // A pooled mob made ahead is created at its first spawn, in the middle of a fight.
    protected override void WhenCopied()
    {
        (heardPause, heardDeath) = (HearPause, RemoveFromDamageZone);
        ExpectListening(2);
        if (isConstant)
            effectedEntities.Capacity = 4;
    }

    protected override void WhenCreated()
    {
        parentAbility = Node.GetInParents<ISpecialAbility>();
        ListenWhileRunning(Hub.Gameplay.OnGamePaused, heardPause ??= HearPause);

        // Every mob carries a zone, and none of those can hold an enemy.
        if (targetMask != Masks.Player)
            Listen(Hub.Gameplay.OnEnemyDeath, heardDeath ??= RemoveFromDamageZone);
    }

    // A zone that hurts only on entering has no step of its own.
    protected override void WhenEnabled() => SkipsSteps = !isConstant;

    protected override void WhenDisabled()
    {
        CatchUp();
        ClearDamageZone();
    }

    protected override void EachStep()
    {
        if (!isConstant || Hub.Gameplay.IsPaused)
            return;

        foreach (var dead in deadEntities)
            effectedEntities.Remove(dead);
        deadEntities.Clear();

        if (CountTick() && effectedEntities.Count > 0)
            Tick();

        // With nobody inside, only the tick's timer runs: the steps pass the zone by, and it counts them once it is entered.
        SkipsSteps = effectedEntities.Count == 0;
    }

    /// <summary>Counts one step towards the next tick, and says whether the tick is due.</summary>
    bool CountTick()
    {
        tickTimer += Clock.StepSeconds;
        if (tickTimer <= timeToTick)
            return false;

        tickTimer = 0;
        return true;
    }

    /// <summary>Counts the ticks of the steps that passed the zone by, as though it had counted them as they came.</summary>
    void CatchUp()
    {
        if (!isConstant || !SkipsSteps)
            return;

        for (var missed = StepsSkipped; missed > 0; missed--)
            _ = CountTick();
        SkipsSteps = false;
    }

    // The steps of a pause count nothing, so the zone catches up as it begins.
    void HearPause(bool paused)
    {
        if (paused)
            CatchUp();
    }

    static IDamagable? TargetOf(in Contact contact) =>
        contact.IsSolid || contact.Own.IsTrigger ? contact.Other.Node.Get<IDamagable>() : null;

    void Tick()
    {
        // By index: a hit may kill the zone's owner, which empties the list.
        for (var i = 0; i < effectedEntities.Count; i++)
        {
            var target = effectedEntities[i];
            if (target is Behaviour { IsDestroyed: true } || !target.TransformRef.Exists())
                continue;

            if (knockback && knockbackOnlyOnTick)
                KnockBack(target);
            parentAbility?.OnDamageTick();
            Hit(target);
        }

        PlayHitSounds();
    }

    void Hit(IDamagable target)
    {
        var critical = critChance > 0 && Dice.Range(0, 100) < critChance;
        var amount = critical ? Maths.FloorToInt(critDamage / 100f * damageAmount) : damageAmount;
        target.TakeDamage(amount, critical, damageType, parentEntityAddress, parentEnemy);
        Struck?.Invoke(target);
    }

    /// <summary>Pushes one object away from the zone or its source. A reference that is gone is reported, and pushes nothing.</summary>
    public void KnockBack(IDamagable? target)
    {
        if (!Node.Exists())
        {
            SpacetimeDebug.LogWarning("Contact Damage TRANSFORM is null!");
            return;
        }

        if (target is null or Behaviour { IsDestroyed: true })
        {
            SpacetimeDebug.LogWarning($"Contact Damage DAMAGABLE is null! This {Node.Name}");
            if (Node.Parent is { } parent)
                SpacetimeDebug.LogWarning($"Contact Damage Parent {parent.Name}");
            return;
        }

        if (!target.TransformRef.Exists())
        {
            SpacetimeDebug.LogWarning("Contact Damage DAMAGABLE.TRANSFORMREF is null!");
            return;
        }

        var source = knockBackFromSource.Exists() ? knockBackFromSource : null;
        var away = (target.TransformRef.Position - (source ?? Node).Position).Normalized.Flat;
        target.ApplyKnockbackForce(source is not null && negativeKnockback ? -away : away, overrideKnockbackForce);
    }

    void PlayHitSounds()
    {
        Sounds.Play(onHitSFX);
        Sounds.Play(onHitSFXArray);
    }
}
