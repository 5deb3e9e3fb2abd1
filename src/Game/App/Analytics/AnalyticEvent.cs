/*
 * Declares the concrete events, each a thin class that turns its arguments into the segments,
 * score or amount of a base family. The choice of base decides what happens to repeats: increments
 * count how often the same id occurs, aggregates add up their values, and progression, ad and
 * resource events are queued one by one. A value placed in a segment becomes part of the id, so
 * events that differ in it are counted apart.
 */
using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>Everything that the game reports. Make one and hand it to <see cref="GameAnalyticsService.Enqueue"/>.</summary>
public static partial class AnalyticEvent
{
    // The application
    public sealed class GameLaunch() : NumericIncrement("System", "Launch");
    public sealed class SplashCompleted() : NumericIncrement("System", "SplashComplete");
    public sealed class MenuOpened(string menuName) : NumericIncrement("UI", "MenuOpen", menuName);
    /// <summary>
    /// The length is part of the id, not a value to add up. A session of 90 seconds in the UI
    /// becomes Session:End:90s:UI and merges only with another of the same length and place.
    /// </summary>
    public sealed class SessionEnded(int sessionLength, string arena)
        : NumericIncrement("Session", "End", $"{sessionLength}s", arena);
    public sealed class FTUEStarted() : NumericIncrement("FTUE", "Start");
    public sealed class FTUECompleted(int duration, string sessionId)
        : NumericIncrement("FTUE", "Complete", $"{duration}s", sessionId);
    public sealed class FailedToConnectToServer() : NumericIncrement("Error", "ConnectFail");

    // A run
    public sealed class ArenaSelected(string arenaName) : NumericIncrement("Selection", "Arena", arenaName);
    /// <summary>
    /// The mode itself is the second segment, so the arenas are grouped under their mode.
    /// </summary>
    public sealed class ModeSelected(string mode, string arena) : NumericIncrement("Mode", mode, arena);
    public sealed class BattleStart(string mode) : NumericIncrement("Battle", "Start", mode);
    /// <summary>
    /// The seconds are the value here, so waiting events for one arena add up: 120 and 95 are sent
    /// as a single 215.
    /// </summary>
    public sealed class ArenaCompletedTime(string arenaName, int seconds) : NumericAggregate(seconds, "TimePlay", arenaName);
    public sealed class LevelUpInRun(int level, string chosenCard)
        : NumericIncrement("Gameplay", "LvlUp", $"L{level}", chosenCard);
    public sealed class CardSelected(string cardName, string cardType)
        : NumericIncrement("Gameplay", "CardSelect", cardName, cardType);
    /// <summary>
    /// The flag selects the last segment, so rerolls paid for with an ad are counted apart from the
    /// others.
    /// </summary>
    public sealed class CardRerollUsed(bool adWatched)
        : NumericIncrement("Gameplay", "CardReroll", adWatched ? "AdWatch" : "NoAd");
    public sealed class DeathOccurred(string mode, int wave) : NumericIncrement("Gameplay", "Death", mode, $"W{wave}");
    public sealed class ReviveUsed(string reviveType) : NumericIncrement("Gameplay", "Revive", reviveType);

    /// <summary>
    /// This fills all five parts that a design id may have. A sixth segment would be cut off with a
    /// warning.
    /// </summary>
    public sealed class KilledBoss(string bossName, string arenaName, int wave)
        : NumericIncrement("Combat", "BossKill", bossName, arenaName, $"W{wave}");

    /// <summary>
    /// The seconds travel as the score, and the wave is the third and last section. Wave 7 ends the
    /// id with W7.
    /// </summary>
    public sealed class WaveCompleted(string arenaName, int wave, int seconds)
        : ProgressionEvent(ProgressionStatus.Complete, seconds, "WaveComplete", "Arena-" + arenaName, $"W{wave}");

    public sealed class PlayerLose(string arena, string mode, int duration, int wave)
        : ProgressionEvent(ProgressionStatus.Fail, duration, "PlayerLose", "Arena-" + arena, $"W{wave}")
    {
        /// <summary>
        /// The mode is not among the sections, so it is not sent. It can be read only from the
        /// event itself.
        /// </summary>
        public string Mode => mode;
    }

    /// <summary>
    /// The result sets both the status and the last section, so wins and losses have different ids.
    /// </summary>
    public sealed class BattleCompleted(string arena, int duration, bool win) : ProgressionEvent(
        win ? ProgressionStatus.Complete : ProgressionStatus.Fail, duration,
        "BattleComplete", "Arena-" + arena, win ? "Win" : "Lose");

    // Ads
    public sealed class AdViewed(string adType) : AdEvent(AdAction.Show, adType);
    public sealed class AdSkipped(string adType) : AdEvent(AdAction.FailedShow, adType);
    public sealed class DoubleRewardAddRequested(string adPlacement) : AdEvent(AdAction.Request, adPlacement);

    /// <summary>
    /// The mode follows the prefix without a separator. The prefix takes 6 of the 32 characters
    /// allowed for a placement, so a mode longer than 26 is cut.
    /// </summary>
    public sealed class DoubleRewardUsed(bool adWatched, string mode)
        : AdEvent(adWatched ? AdAction.RewardReceived : AdAction.Show, "DblRwd" + mode);

    // Currencies
    public sealed class CurrencySource(string currency, string source, float amount)
        : ResourceEvent(ResourceFlow.Source, currency, amount, "Source", source);

    /// <summary>
    /// The flow marks this as spending, and the amount is passed on as given, with no change of
    /// sign.
    /// </summary>
    public sealed class CurrencySink(string currency, string sink, float amount)
        : ResourceEvent(ResourceFlow.Sink, currency, amount, "Sink", sink);

    /// <summary>
    /// Level and character share the item id, so reaching level 3 gives an id that starts with L3-
    /// and ends with the character.
    /// </summary>
    public sealed class CharacterLeveledUp(string characterId, int level, float cost)
        : ResourceEvent(ResourceFlow.Sink, "Rubies", cost, "CharLvl", $"L{level}-{characterId}");

    /// <summary>
    /// The reward type serves as both the currency and the item id.
    /// </summary>
    public sealed class RewardGrantedAd(string rewardType, float rewardAmount)
        : ResourceEvent(ResourceFlow.Source, rewardType, rewardAmount, "AdReward", rewardType);

    // Between runs
    public sealed class ShopOpened(string tabType) : NumericIncrement("Shop", "Open", tabType);
    public sealed class GearCrafted(string gearType, string rarity) : NumericIncrement("Gear", "Craft", gearType, rarity);
    public sealed class FusionAttempt(string quality, bool success)
        : NumericIncrement("Fusion", quality, success ? "Success" : "Fail");
    public sealed class TalentUnlocked(string talentId, string pageId) : NumericIncrement("Talent", "Unlock", talentId, pageId);
    public sealed class QuestCompleted(string questId, string questType)
        : NumericIncrement("Quest", "Complete", questId, questType);
    public sealed class ProgressBarFilled(string barType) : NumericIncrement("Quest", "BarFill", barType);

    /// <summary>
    /// Level and cost are both segments, so upgrades count together only when gear, level and cost
    /// all match. This also uses all five parts.
    /// </summary>
    public sealed class GearUpgraded(string gearType, int upgradeLevel, int cost)
        : NumericIncrement("Gear", "Upgrade", gearType, $"L{upgradeLevel}", $"C{cost}");

    public sealed class BattlePassSlotUnlocked(string slotId, string unlockType)
        : NumericIncrement("BattlePass", "Unlock", slotId, unlockType);
}
