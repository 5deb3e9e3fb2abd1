namespace Gloamreach.Game.Mirror.Content;

/// <summary>
/// What one projectile effect does to an enemy: damage over time when it has ticks, a status when it has only an interval,
/// and an instant hit otherwise.
/// </summary>
public sealed class ProjectileModifierData : SpacetimeClientData
{
    [SpacetimeSerialize] public ProjectileEffectType ModifierType;
    [SpacetimeSerialize] public float PlayerDamageMulti;
    [SpacetimeSerialize] public float TickInterval;
    [SpacetimeSerialize] public int TickAmount;
    [SpacetimeSerialize] public float AreaOfEffect;
    [SpacetimeSerialize] public int AdditionalTargets;
    [SpacetimeSerialize] public string Name = "";

    public Node? OnProjectileVFX { get => field ??= Attached<Node>(); set; }

    public Node? OnEnemyVFX { get => field ??= Attached<Node>(); set; }

    public Node? OnEnemyUlti { get => field ??= Attached<Node>(); set; }

    public override string GetName() => AssetName;
}
