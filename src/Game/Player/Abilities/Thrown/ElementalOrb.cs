/*
 * Works out one damage figure for all its sentinels and passes it on with the shared statistics;
 * they do the firing.
 */
namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>Raises one more orb at each level.</summary>
public sealed class ElementalOrb : AbilityBehaviour
{
    public ElemOrb_Sentinel[] orbs = [];
    public int baseDamage = 15;
    public float damPerLevelMod = 0.25f;

    protected override void Configure()
    {
        // Unlike LevelledDamage, this counts the level in full: before any elemental bonus, level
        // 1 gives 18, and level 5 gives 33, doubled to 66.
        var damage =
            Stats.WithElemental(Maths.FloorToInt((1 + damPerLevelMod * currentLevel) * baseDamage)) * (IsUltimate ? 2 : 1);
        for (var i = 0; i < orbs.Length; i++)
        {
            orbs[i].Node.Active = i < currentLevel;
            orbs[i].SetSentinel(damage, currentLevel, Stats.CritChance, Stats.CritDamage, Stats.Area, Stats.Cooldown, Champion);
        }
    }
}
