namespace Gloamreach.Game.Player.Abilities;

/// <summary>
/// The frame of the champion's special abilities: their level, the statistics they share, and the sums on those.
/// </summary>
public abstract class AbilityBehaviour : SpacetimeClientMonobehaviour, ISpecialAbility
{
    public int currentLevel { get; private set; }

    protected PlayerEntity Champion { get; private set; } = null!;

    protected AbilityStats Stats { get; private set; }

    protected ulong attackerId => Champion.entityId;

    protected bool IsUltimate => currentLevel >= ISpecialAbility.TopLevel;

    /// <summary>The usual top level exactly: what some abilities do there, a level beyond it undoes.</summary>
    protected bool IsTopLevel => currentLevel == ISpecialAbility.TopLevel;

    public void SetLevel(
        int level, float elementalDamageBonus, int critChance, int critDam, int area, int cooldown, PlayerEntity ownerEntity)
    {
        (currentLevel, Champion) = (level, ownerEntity);
        Stats = new(elementalDamageBonus, critChance, critDam, area, cooldown, ownerEntity.entityId);
        LevelledLook.Show(Node, level);
        Configure();
    }

    /// <summary>Brings the ability in line with its level and statistics.</summary>
    protected abstract void Configure();

    /// <summary>One physics step of a run that is not paused.</summary>
    protected virtual void Act()
    {
    }

    protected int LevelledDamage(int baseDamage, float perLevel) =>
        Stats.WithElemental(Maths.FloorToInt((1 + perLevel * (currentLevel - 1)) * baseDamage));

    protected sealed override void EachStep()
    {
        if (currentLevel > 0 && !Hub.Gameplay.IsPaused)
            Act();
    }
}
