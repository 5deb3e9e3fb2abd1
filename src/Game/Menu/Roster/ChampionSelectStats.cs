/*
 * Fills pairs of labels, for now and for next, with a stat's base value plus its gain for each
 * level. Nothing refreshes by itself: after a level changes, SetStats has to be called again.
 */
namespace Gloamreach.Game.Menu.Roster;

/// <summary>A champion's main stats at the level that the local save holds for it, and at the next.</summary>
public sealed class ChampionSelectStats : Behaviour
{
    public Label charName = null!;
    public Label health = null!, attack = null!, speed = null!, atkSpeed = null!;
    public Label healthNext = null!, attackNext = null!, speedNext = null!, atkSpeedNext = null!;
    public Label critChance = null!, dodge = null!, ability = null!;
    public Label critChanceNext = null!, dodgeNext = null!, abilityNext = null!;

    public void SetStats(PlayerCharacterData data)
    {
        var level = ChampionUnlocks.GetChampionLevel(data);
        charName.Text = data.characterName;
        Show(PlayerStatistic.BaseMaxHealth, health, healthNext);
        Show(PlayerStatistic.BaseAttackRating, attack, attackNext);
        Show(PlayerStatistic.BaseMoveSpeed, speed, speedNext);
        Show(PlayerStatistic.BaseAttackSpeed, atkSpeed, atkSpeedNext);
        Show(PlayerStatistic.BaseCriticalChance, critChance, critChanceNext, unit: "%", nextUnit: "%");
        Show(PlayerStatistic.BaseDodgeChance, dodge, dodgeNext, unit: "%", nextUnit: "%");
        Show(PlayerStatistic.BaseElementalAttackRating, ability, abilityNext, nextUnit: "%");

        void Show(PlayerStatistic stat, Label now, Label next, string unit = "", string nextUnit = "")
        {
            // The enum's number is the index into both lists, so their order must follow
            // PlayerStatistic; an entry past a list's end counts as zero.
            var perLevel = data.characterPerLevelStats.ElementAtOrDefault((int)stat);
            // With a base of 100, a gain of 10 and level 3, the labels read 130 and 140.
            var value = data.characterBaseStats.ElementAtOrDefault((int)stat) + level * perLevel;
            (now.Text, next.Text) = ($"{value}{unit}", $"{value + perLevel}{nextUnit}");
        }
    }
}
