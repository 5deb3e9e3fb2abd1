/*
 * Builds a table of the experience each level needs and turns orb pickups into awards. ResetLevel
 * comes first: it stores the player, reads the base requirement, fills the table and subscribes
 * AwardXP to the pickups. AwardXP works out an amount from the card and the talent, and CountXP
 * sends it on through OnXPAwarded and clears it.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Wildcards;

/// <summary>Turns picked-up orbs into experience, and says how much each level of a run needs.</summary>
public sealed class PlayerCampaignLevel
{
    const float XpCurve = 1.4f;
    const int PercentPerCardLevel = 30, TopCardLevel = 5, TopCardBonus = 80, FallbackRequirement = 10, PrecalcLevel = 250;

    static int baseXPtoLevel = 50;
    static readonly List<int> levelUpXPValues = [];

    PlayerEntity plEntity = null!;
    int accumulatedXP;

    /// <summary>The level that a run starts at, and 0 before the first run. The experience bar counts on from it.</summary>
    public static int Level { get; private set; }

    /// <summary>
    /// Levels 0 to 249 come from the table once it is filled; others are computed on demand by the
    /// same formula.
    /// </summary>
    public static int ExperienceToNextLevel(int level) =>
        level < levelUpXPValues.Count ? levelUpXPValues[level] : PrecomputeLevelValues(level);

    public static void FillXPValues()
    {
        levelUpXPValues.Clear();
        levelUpXPValues.AddRange(Enumerable.Range(0, PrecalcLevel).Select(PrecomputeLevelValues));
    }

    public static int PrecomputeLevelValues(int level)
    {
        // With a base of 50, level 0 needs 70, and from level 52 the result saturates at the
        // largest int. A base of zero or less ends in the fallback.
        var needed = MathF.Pow(XpCurve, level + 1) * baseXPtoLevel;
        if (needed > 0)
            return int.CreateSaturating(MathF.Floor(needed));

        Log.Error("Error calculating next xp level!");
        return FallbackRequirement;
    }

    public void ResetLevel(PlayerEntity playerEntity)
    {
        baseXPtoLevel = GlobalParams.globalXPtoLevelUp;
        (plEntity, Level) = (playerEntity, 1);
        // Must follow the new base, which the table's values are computed from.
        FillXPValues();
        Hub.Gameplay.OnXPOrbPicked += AwardXP;
    }

    public void AwardXP(int amount)
    {
        if (plEntity.CurrentLife < 1)
            return;

        var cardLevel = plEntity.XPGainCard.Value;
        // Level 5 gives 150 + 80 = 230 percent. The card's share rounds up and the talent's down:
        // for an orb of 5, a level 1 card's 1.5 becomes 2, while a 10 percent talent's 0.5 becomes
        // 0.
        var cardPercent = PercentPerCardLevel * cardLevel + (cardLevel >= TopCardLevel ? TopCardBonus : 0);
        var talentPercent = plEntity.Talent_XPGain.Value;
        accumulatedXP = Maths.CeilToInt(cardPercent / 100f * amount) + Maths.FloorToInt(talentPercent / 100f * amount);
        CountXP();
    }

    public void CountXP()
    {
        Hub.Gameplay.OnXPAwarded.Invoke(accumulatedXP);
        accumulatedXP = 0;
    }
}
