namespace Gloamreach.Game.Player.Abilities;

/// <summary>Gives an ability's object an Address.</summary>
public sealed class AbilityDefinition : SpacetimeClientMonobehaviour;
