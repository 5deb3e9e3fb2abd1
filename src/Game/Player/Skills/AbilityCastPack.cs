namespace Gloamreach.Game.Player.Skills;

/// <summary>What an actor needs to play its skill for a caster other than the champion.</summary>
/// <param name="Direction">Of a dash; zero for an attack.</param>
/// <param name="MoveSpeed">Before the global move unit is applied.</param>
public readonly record struct AbilityCastPack(SkillAsset Asset, Vector3 Direction, Node Caster, Node Target,
    float MoveSpeed, int Damage);
