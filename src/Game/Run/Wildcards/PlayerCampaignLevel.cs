using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Wildcards;

/// <summary>Turns picked-up orbs into experience, and says how much each level of a run needs.</summary>
public sealed class PlayerCampaignLevel
{
    const float XpCurve = 1.4f;
    const int PercentPerCardLevel = 30, TopCardLevel = 5, TopCardBonus = 80, FallbackRequirement = 10;

    static int baseXPtoLevel = 50;

    PlayerEntity plEntity = null!;

    public static int ExperienceToNextLevel(int level)
    {
        var needed = MathF.Pow(XpCurve, level + 1) * baseXPtoLevel;
        if (needed > 0)
            return int.CreateSaturating(MathF.Floor(needed));

        Log.Error("Error calculating next xp level!");
        return FallbackRequirement;
    }

    public void ResetLevel(PlayerEntity playerEntity)
    {
        baseXPtoLevel = GlobalParams.globalXPtoLevelUp;
        plEntity = playerEntity;
        Hub.Gameplay.OnXPOrbPicked += AwardXP;
    }

    public void AwardXP(int amount)
    {
        if (plEntity.CurrentLife < 1)
            return;

        var cardLevel = plEntity.playerStats[PlayerStatistic.XpGainCard].Value;
        var cardPercent = PercentPerCardLevel * cardLevel + (cardLevel >= TopCardLevel ? TopCardBonus : 0);
        var talentPercent = plEntity.playerStats[PlayerStatistic.Talent_XPGain].Value;
        Hub.Gameplay.OnXPAwarded.Invoke(
            Maths.CeilToInt(cardPercent / 100f * amount) + Maths.FloorToInt(talentPercent / 100f * amount));
    }
}
