namespace Gloamreach.Game.Player.Abilities;

/// <summary>An ability that acts by itself once a card has given it a level.</summary>
public interface ISpecialAbility
{
    /// <summary>The level at which most abilities take their ultimate form.</summary>
    const int TopLevel = 5;

    Node Node { get; }

    /// <summary>Called again at every change of any statistic, so it works everything out afresh.</summary>
    void SetLevel(
        int level, float elementalDamageBonus, int critChance, int critDam, int area, int cooldown, PlayerEntity ownerEntity);

    /// <summary>A damage zone of this ability is about to hit one target at its tick.</summary>
    void OnDamageTick()
    {
    }
}
