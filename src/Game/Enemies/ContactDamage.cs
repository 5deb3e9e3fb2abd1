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

    protected override void WhenCreated()
    {
        parentAbility = Node.GetInParents<ISpecialAbility>();

        // Every mob carries a zone, and none of those can hold an enemy.
        if (targetMask != Masks.Player)
            Listen(Hub.Gameplay.OnEnemyDeath, RemoveFromDamageZone);
    }

    // A zone that hurts only on entering has no step of its own.
    protected override void WhenEnabled() => SkipsSteps = !isConstant;

    protected override void WhenDisabled() => ClearDamageZone();

    protected override void EachStep()
    {
        if (!isConstant || Hub.Gameplay.IsPaused)
            return;

        foreach (var dead in deadEntities)
            effectedEntities.Remove(dead);
        deadEntities.Clear();

        tickTimer += Clock.Delta;
        if (tickTimer <= timeToTick)
            return;

        tickTimer = 0;
        if (effectedEntities.Count > 0)
            Tick();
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
