using VellocLib.Events;

namespace VellocLib.Abilities;

public enum AbilityType { None, Deathblast }

/// <summary>The order of an ability's stages. No ability has more than one.</summary>
public sealed class Sequencer;

/// <summary>
/// An authored ability: the prototype that a learner clones, the event it waits for, and what it puts in the world.
/// </summary>
public sealed class AbilityData
{
    public AbilityType abilityType;
    public Sequencer sequencer = new();

    public AbilityObject? Template { get; init; }

    public LayerMask EnemyMask { get; init; }

    public Node? Vfx { get; init; }

    public SoundClip? Sfx { get; init; }

    public EventBus.EventTypes ListenedEvent { get; init; }

    public IAbility? Ability { get; init; }

    public Ability? Create()
    {
        var created = (Ability as Ability)?.Clone() as Ability;
        created?.data = this;
        return created;
    }
}
