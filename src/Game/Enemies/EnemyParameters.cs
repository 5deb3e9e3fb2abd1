namespace Gloamreach.Game.Enemies;

/// <summary>An enemy template's unscaled stats. Its Address names the enemy in waves and to the server.</summary>
public sealed class EnemyParameters : SpacetimeClientMonobehaviour
{
    [SpacetimeSerialize] public bool IsDefunct;
    [SpacetimeSerialize] public string EnemyName = "";
    [SpacetimeSerialize] public string EnemyTitle = "";
    [SpacetimeSerialize] public bool isBoss;
    [SpacetimeSerialize] public bool isElite;
    public Sprite? EnemyIcon;
    [SpacetimeSerialize] public int Life;
    [SpacetimeSerialize] public int ExperienceReward;
    [SpacetimeSerialize] public float AttackRange;
    [SpacetimeSerialize] public float AttackDelay;
    [SpacetimeSerialize] public float MoveSpeed;
    [SpacetimeSerialize] public float TurnSpeed;
    [SpacetimeSerialize] public float AIUpdateTime;
    [SpacetimeSerialize] public float KnockbackResist;

    /// <summary>At exactly 1 the enemy cannot be stunned or bound either.</summary>
    [SpacetimeSerialize] public float SlowResist;

    [SpacetimeSerialize] public int Damage;
    [SpacetimeSerialize] public float ProjectileSpeed;
    [SpacetimeSerialize] public float ProjectileLife;
    public OverrideParams? OverrideParams;
    public Material? DissolveMaterial;

    /// <summary>Played so fast that it fills one attack delay.</summary>
    public Clip? AttackAnimationClip;

    public SoundClip[] sfx_attack = [], sfx_getHit = [], sfx_death = [];

    /// <summary>The template's path in the content, which only its row knows.</summary>
    public override string GetName() => Name.Length > 0 ? Name : "Name is only available in the authoring tool";
}

/// <summary>Borrows some stats from another enemy, scaled by a factor.</summary>
public sealed class OverrideParams
{
    public EnemyParameters? overrideBase;
    public EnemyParamOverride enemyParamOverride;
    public float overridePercent = 1;

    public EnemyParameters? Override => overrideBase;

    public EnemyParamOverride TargetParams => enemyParamOverride;

    public float OverridePercent => overridePercent;
}

[Flags]
public enum EnemyParamOverride { None = 0, Life = 1, Damage = 2, XpReward = 4 }
