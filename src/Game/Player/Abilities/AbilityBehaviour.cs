using Gloamreach.Game.Enemies;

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

    /// <summary>This ability's own copy of the run's pause flag, kept only by an ability with a pause handler.</summary>
    protected bool isPaused;

    /// <summary>The pause handler under the ability's own name; none for one that a pause does not hold.</summary>
    protected virtual Action<bool>? PauseHandler => null;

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

    /// <summary>Its hits are credited to whoever carries it, so it belongs beneath a champion or an enemy.</summary>
    protected override void WhenCreated()
    {
        if (Node.GetInParents<PlayerEntity>() is null && Node.GetInParents<EnemyEntity>() is null)
            throw new InvalidOperationException($"Ability Is Not On a Game Object With Player Or Enemy Entity Script!! {Node.Name}.");
        if (PauseHandler is not { } pause)
            return;

        isPaused = Run.GameStateController.PauseState;
        Listen(Hub.Gameplay.OnGamePaused, pause);
    }

    protected sealed override void EachStep()
    {
        if (currentLevel > 0 && !isPaused)
            Act();
    }
}
