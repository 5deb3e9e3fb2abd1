using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Menu.Items;

/// <summary>One line that shows a change to a stat, such as "+12% ATTACK".</summary>
public sealed class TalentStatBox : Behaviour
{
    public Label value = null!, statName = null!;

    public TalentStatBox SetStatBox(StatEffector effector)
    {
        value.Text = $"{(effector.value > 0 ? '+' : '-')}{Math.Abs(effector.value)}{(effector.isPercent ? "%" : "")}";
        statName.Text = StatNameParser.GetName(effector.statType);
        return this;
    }

    public void WithDelay(float delay) => Node.Get<UI_Enable_Tween>()?.delay = delay;
}

/// <summary>The short names under which the menu shows stats.</summary>
public static class StatNameParser
{
    public static string GetName(PlayerStatistic statType) => statType switch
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
