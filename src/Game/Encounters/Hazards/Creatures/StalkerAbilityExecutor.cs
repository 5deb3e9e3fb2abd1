using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Skills;
using VellocLib;

namespace Gloamreach.Game.Encounters.Hazards.Creatures;

/// <summary>Plays a champion's skill with the stalker as its caster and the champion as its target.</summary>
public static class StalkerAbilityExecutor
{
    public static void Execute(int skillAddress, Stalker stalker, Vector3 evasionDirection)
    {
        if (SpacetimeCollection.Get<SkillAsset>(skillAddress) is not { AbilityActorOverride: { } template } skill)
            return;

        var actor = PoolUtil.Pull(template.Require<PlayerAbilityActor>());
        actor.Node.Active = true;
        actor.Execute(new AbilityCastPack(
            skill, evasionDirection, stalker.Node, PlayerEntity.PlayerTransform, stalker.CurrentSpeed, stalker.Damage));
    }
}
