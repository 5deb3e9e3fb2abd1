using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>The champion's statistics that every ability shares. All but the elemental bonus are in percent.</summary>
public readonly record struct AbilityStats(
    float ElementalBonus, int CritChance, int CritDamage, int Area, int Cooldown, ulong AttackerId)
{
    public int WithElemental(int damage) => Maths.FloorToInt((1 + ElementalBonus) * damage);

    public float Interval(float seconds) => seconds * (1 - Cooldown / 100f);

    public (int Damage, bool IsCritical) Roll(int damage) =>
        Dice.Range(0, 100) < CritChance ? (Maths.FloorToInt(CritDamage / 100f * damage), true) : (damage, false);

    public void Arm(ContactDamage zone, int damage) => zone.SetDamage(damage, AttackerId, CritChance, CritDamage, null);
}
