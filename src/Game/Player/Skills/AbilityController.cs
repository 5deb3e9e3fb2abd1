namespace Gloamreach.Game.Player.Skills;

/// <summary>Holds one of the champion's skills, and the actor that plays it.</summary>
public sealed class AbilityController
{
    public AbilityController(SkillAsset skillData, PlayerEntity entity)
    {
        dataRef = skillData;
        Actor = skillData.AbilityActorOverride?.Copy().Require<PlayerAbilityActor>();
        Actor?.LoadActor(entity, skillData);
    }

    public SkillAsset dataRef { get; }

    /// <summary>None for a skill that has no actor template.</summary>
    public PlayerAbilityActor? Actor { get; }
}

/// <summary>What an actor needs to play its skill for a caster other than the champion.</summary>
/// <param name="Direction">Of a dash; zero for an attack.</param>
/// <param name="MoveSpeed">Before the global move unit is applied.</param>
public readonly record struct AbilityCastPack(SkillAsset Asset, Vector3 Direction, Node Caster, Node Target,
    float MoveSpeed, int Damage);
