/*
 * Maps a stat to its menu label through one fixed switch. It keeps no state, so the single
 * instance in TalentStatBox.Parser can serve all stat lines.
 */
namespace Gloamreach.Game.Menu.Items;

/// <summary>The short names under which the menu shows stats.</summary>
[Warm(Occasions.Menu)]
public sealed class StatNameParser
{
    /// <summary>
    /// Two cooldown stats share "SKILL CD", so a label cannot be turned back into its stat. A stat
    /// without an arm does not throw: it yields "NoName" and the enum name, which then appears on
    /// screen.
    /// </summary>
    public string GetName(PlayerStatistic statType) => statType switch
    {
        PlayerStatistic.BaseMaxHealth => "HP",
        PlayerStatistic.BaseAttackSpeed => "ATK SPEED",
        PlayerStatistic.BaseAttackRange => "ATTACK RANGE",
        PlayerStatistic.BaseMoveSpeed => "MOV SPD",
        PlayerStatistic.DefenseTalent => "DEF",
        PlayerStatistic.BaseAttackRating => "ATTACK",
        PlayerStatistic.BaseElementalAttackRating => "MAGIC",
        PlayerStatistic.BaseCriticalChance => "CRIT RATE",
        PlayerStatistic.BaseCriticalDamage => "CRIT DMG",
        PlayerStatistic.BaseDodgeChance => "EVASION",
        PlayerStatistic.BaseSkillCooldown or PlayerStatistic.Skill_Talent_CDReduction => "SKILL CD",
        PlayerStatistic.AbilityCritical => "MAGIC CRIT RATE",
        PlayerStatistic.Talent_XPGain => "XP GAIN",
        PlayerStatistic.AbilityCriticalDamage => "MAGIC CRIT",
        PlayerStatistic.AbilityCooldownReduction => "MAGIC SPD",
        PlayerStatistic.AbilityAreaEffect => "MAGIC RANGE",
        _ => $"NoName {statType}",
    };
}
