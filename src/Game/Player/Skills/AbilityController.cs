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
