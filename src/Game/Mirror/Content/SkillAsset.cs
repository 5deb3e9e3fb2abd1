namespace Gloamreach.Game.Mirror.Content;

/// <summary>A champion's dash or damage skill. What each number means is up to the skill's actor.</summary>
public sealed class SkillAsset : SpacetimeClientData
{
    [SpacetimeSerialize] public string SkillName = "";
    public Sprite? SkillIcon;
    public Sprite? SkillShadow;

    /// <summary>A dash that has this picture offers a second press.</summary>
    public Sprite? SkillSecondary;

    public Color SkillColor;
    public string SkillText = "";
    [SpacetimeSerialize] public float CoolDown;
    [SpacetimeSerialize] public float CastTime;
    [SpacetimeSerialize] public float MaxRange;
    [SpacetimeSerialize] public float HitAreaRange;
    [SpacetimeSerialize] public float skillDuration;
    [SpacetimeSerialize] public float damageMultiplier;
    [SpacetimeSerialize] public float areaEffectRadius;
    public SkillGameplayEffect? gameStorage;
    public SkillGameplayEffect? gameplayEffectCatalog;

    /// <summary>The cooldown runs only while the champion moves.</summary>
    public bool hookCooldownToMotion;

    /// <summary>The template of the actor that carries out the skill.</summary>
    public Node? AbilityActorOverride { get => field ?? Attached<Node>(); set; }

    public SkillGameplayEffect? GameplayEffectCatalog => gameStorage;

    public override string GetName() => "_" + SkillName;
}

public sealed class SkillGameplayEffect;

/// <summary>Where a skill's effect is shown, and until when.</summary>
public sealed class SkillVisualEffect
{
    public SkillEffectLocation location;
    public bool worldPosition;
    public Node? effectTemplate;
    public float duration;
    public EffectEndTime endTime;
}

public enum SkillEffectLocation
{
    PlayerFloor = 10,
    PlayerWeapon = 20,
    PlayerProjectileSpawn = 21,
    TargetFloor = 30,
    TargetBody = 40,
}

public enum EffectEndTime { Self = 10, OnCast = 20, OnEnd = 30 }
