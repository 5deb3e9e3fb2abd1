namespace Gloamreach.Game.Player;

/// <summary>
/// The parameters that a champion's animator understands. The triggers double as the texts reported to the server.
/// </summary>
public static class ChampionTriggers
{
    public const string Idle = "toIdle";
    public const string Run = "toRun";
    public const string Attack1 = "toAttack1";
    public const string Attack2 = "toAttack2";
    public const string BookAttack = "toBookAttack";
    public const string Dash = "toDash";
    public const string Ability = "toAbility";
    public const string Spawn = "toSpawn";
    public const string Death = "toDeath";
    public const string Finish = "Finish";

    /// <summary>The aura champion's attack, which moves no limb.</summary>
    public const string Aura = "Vuzurir";

    public const string RunSpeed = "RunSpeed";
    public const string AttackSpeed = "AttackSpeed";
}
