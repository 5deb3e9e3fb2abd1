namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>Marks the arena's spawning set-up; it holds nothing and does nothing.</summary>
public sealed class SpawnerConfig : Behaviour
{
}
