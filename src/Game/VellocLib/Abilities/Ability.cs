using VellocLib.Events;

namespace VellocLib.Abilities;

/// <summary>Marks what may serve as the prototype of an <see cref="AbilityData"/>.</summary>
public interface IAbility;

/// <summary>An ability that, while it runs, takes its level, damage and radius from one kind of bus event.</summary>
public class Ability : IAbility
{
    public AbilityData? data;

    protected bool isRunning;
    protected int abilityLevel;
    protected int abilityDamage;
    protected float abilityRadius;

    public int AbilityLevel => abilityLevel;

    public int AbilityDamage => abilityDamage;

    public float AbilityRadius => abilityRadius;

    protected AbilityData Data => data ?? throw new InvalidOperationException("The data must be set before the ability runs.");

    public virtual object Clone() => Clone(this);

    public virtual void Activate()
    {
        if (!isRunning)
            EventBus.Register(Data.ListenedEvent, EventHandler);
        isRunning = true;
    }

    public virtual void EventHandler(EventInfo info)
    {
        if (!isRunning)
            return;

        abilityLevel = info.Get<int>(EventKeys.Level);
        abilityDamage = info.Get<int>(EventKeys.Damage);
        abilityRadius = info.Get<int>(EventKeys.Radius);
    }

    /// <summary>Called every frame once learned.</summary>
    public virtual void Execute()
    {
    }

    public virtual void Stop()
    {
        isRunning = false;
        EventBus.Unregister(Data.ListenedEvent, EventHandler);
    }

    /// <summary>Copies this ability's figures into another. A derived ability overrides it to make its own instance.</summary>
    public virtual Ability Clone(Ability obj)
    {
        if (obj == this)
            throw new InvalidOperationException("No inheritors targeted for cloning.");

        (obj.abilityLevel, obj.abilityDamage, obj.abilityRadius) = (abilityLevel, abilityDamage, abilityRadius);
        return obj;
    }
}
