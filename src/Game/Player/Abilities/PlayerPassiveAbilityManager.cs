namespace Gloamreach.Game.Player.Abilities;

/// <summary>Raises each card set's passive ability to the highest level that the set has reached.</summary>
public sealed class PlayerPassiveAbilityManager : SpacetimeClientMonobehaviour
{
    /// <summary>One for each card set of the arena, in the same order.</summary>
    public Behaviour[] PassiveAbilitiesSet = [];

    public int[] abilityLevels => field ??= new int[PassiveAbilitiesSet.Length];

    public void OnPassiveAbilityUpdated(int index, int level)
    {
        abilityLevels[index] = Math.Max(abilityLevels[index], level);
        if (PassiveAbilitiesSet[index] is ISpecialAbility passive)
            Node.Require<PlayerSpecialAbilityManager>().Raise(passive, abilityLevels[index]);
    }

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnCardSetActivated, OnPassiveAbilityUpdated);
}
