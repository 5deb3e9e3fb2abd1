namespace Gloamreach.Game.Player.Abilities;

/// <summary>Remembers the highest level that each card set has reached.</summary>
public sealed class PlayerPassiveAbilityManager : SpacetimeClientMonobehaviour
{
    /// <summary>One for each card set of the arena, in the same order.</summary>
    public Behaviour[] PassiveAbilitiesSet = [];

    public int[] abilityLevels => field ??= new int[PassiveAbilitiesSet.Length];

    public void OnPassiveAbilityUpdated(int index, int level) => abilityLevels[index] = Math.Max(abilityLevels[index], level);

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnCardSetActivated, OnPassiveAbilityUpdated);
}

/// <summary>Gives an ability's object an Address.</summary>
public sealed class AbilityDefinition : SpacetimeClientMonobehaviour;
