/*
 * Gives each quest an icon, a sentence and, for certain stored names, a corrected display name as
 * it is built. Register passes the quest's count and first target to Describe, which picks the
 * wording by trigger. Small helpers turn counts and seconds into phrases, and BossHunt works out
 * which of two targets is the arena.
 */
using Gloamreach.Game.Economy.Definitions;
using static SpacetimeDB.Types.QuestTrigger;

namespace Gloamreach.Assets.Content;

/// <summary>Describes each quest from its trigger and target, and shows a correct name where the stored one is off.</summary>
static class QuestContent
{
    /// <summary>
    /// Keys must equal the stored questName exactly, including the leading space in one of them.
    /// </summary>
    static readonly Dictionary<string, string> Corrections = new()
    {
        ["Arena Specialist"] = "Arena Specialist - Hive",
        ["Wave Master"] = "Wave Master - Hive",
        ["Wave Master - Twisting Burrow"] = "Wave Master - Twisting Burrows",
        [" Decay's End"] = "Decay's End",
        ["Focused Fighter"] = "Focused Fighter - Zuvavur",
        ["Focused Fighter - Saerai"] = "Focused Fighter - Dedide",
        ["Slayed An Elite"] = "Slay an Elite",
        ["Slaying The Heardwood Glade"] = "Slaying The Heartwood Glade",
        ["Slaying TheDecay's End"] = "Slaying Decay's End",
    };

    public static void Register() => ContentLibrary.Amend<QuestDefinition>(quest =>
    {
        // The target is null when the quest lists none, which the champion level arm tests for.
        // The full stop is added here, so the wordings in Describe leave it out.
        var (icon, description) = Describe(quest, quest.targetCount, quest.specificTargets.FirstOrDefault());
        (quest.icon, quest.description) = (new Sprite(icon), description + ".");
        // A quest without a correction gets an empty displayName, not a copy of questName.
        quest.displayName = Corrections.GetValueOrDefault(quest.questName, "");
    });

    /// <summary>
    /// Arms are tried from the top, so a guarded arm must stay above the plain one for the same
    /// trigger. A daily OnTimeSurvived quest with count 600 reads "Survive for 10 minutes in all
    /// today"; for a type without a period, Period returns null and the "in one run" arm is taken.
    /// A trigger with no arm throws, so a new one needs wording here before its quests can be
    /// built.
    /// </summary>
    static (string Icon, string Text) Describe(QuestDefinition quest, int count, string? target) => quest.trigger switch
    {
        OnTimeSurvived when Period(quest.questType) is { } period =>
            ("sands-of-time", $"Survive for {Duration(count)} in all {period}"),
        OnTimeSurvived => ("sands-of-time", $"Survive for {Duration(count)} in one run"),
        OnTimeSurvivedSpecificMap => ("sands-of-time", $"Survive for {Duration(count)} in {target}"),
        OnChampionLevelUp when target != null => ("upgrade", $"Raise {target} to level {count}"),
        OnChampionLevelUp => ("upgrade", $"Level up a champion {Times(count)}"),
        OnUsedTalentPoint => ("skills", $"Learn {Some(count, "a talent", "talents")}"),
        OnCompleteSpecificMission when quest.questName.StartsWith("Unlock") => ("padlock-open", $"Open the way to {target}"),
        OnCompleteSpecificMission => ("checkered-flag", $"Clear {target}"),
        OnClearedMapTakingNoDamage => ("checked-shield", "Clear a chapter without taking damage"),
        OnCompletedMissionUnderTimeLimit => ("stopwatch", $"Clear a chapter within {Duration(count)}"),
        OnWaveCountReached => ("big-wave", $"Reach wave {count} in any arena"),
        OnWaveCountReachedSpecificMap => ("big-wave", $"Reach wave {count} in {target}"),
        OnWaveCountReachedSpecificChampion => ("big-wave", $"Reach wave {count} as {target}"),
        OnDashAbilityUsed => ("sprint", $"Dash {Times(count)}"),
        OnCombatAbilityUsed => ("magic-swirl", $"Use your skill {Times(count)}"),
        OnSlayedEnemy => ("crossed-swords", $"Slay {count:N0} enemies"),
        OnSlayedElite => ("horned-skull", $"Slay {Some(count, "an elite", "elites")}"),
        OnSlayedBoss => ("crowned-skull", $"Slay {Some(count, "a boss", "bosses")}"),
        OnSlayedRanged => ("bow-arrow", $"Slay {count:N0} ranged enemies"),
        OnSlayEnemyInSpecificMission => ("crossed-swords", $"Slay {count:N0} enemies in {target}"),
        OnSlaySpecificEnemyInSpecificMission => ("crowned-skull", BossHunt(quest)),
        OnSlayEnemiesWithoutTakingDamage => ("checked-shield", $"Slay {count:N0} enemies in a row without taking damage"),
        OnCraftedItem => ("anvil-impact", $"Craft {Some(count, "a piece", "pieces")} of gear"),
        OnFusedItem => ("cauldron", $"Fuse gear {Times(count)}"),
        OnCraftedChampion => ("magic-portal", $"Craft {Some(count, "a champion", "champions")}"),
        OnFusedChampion => ("cauldron", $"Fuse champions {Times(count)}"),
        OnEquippedItem => ("chest-armor", $"Equip {Some(count, "a piece", "pieces")} of gear"),
        OnCurrencySpent => ("cut-diamond", $"Spend {count:N0} {EconomyContent.Spoken(target!)}"),
        _ => throw new NotSupportedException($"No wording for the trigger {quest.trigger} of '{quest.questName}'."),
    };

    /// <summary>The boss and its arena are stored in either order; the quest is named after the arena.</summary>
    static string BossHunt(QuestDefinition quest)
    {
        // False sorts before true, so the target that ends the quest's name moves to the back: for
        // a name ending in "Hive", both "Hive", "X" and "X", "Hive" become "X", "Hive". The test
        // uses the stored questName, not the corrected one. If neither target matches, the stored
        // order stays, and fewer than two targets throws.
        var targets = quest.specificTargets.OrderBy(quest.questName.EndsWith).ToList();
        return $"Defeat {targets[0]} in {targets[1]}";
    }

    /// <summary>The server adds up a timed quest's runs.</summary>
    static string? Period(QuestType type) => type switch
    {
        QuestType.Daily => "today",
        QuestType.Weekly => "this week",
        QuestType.Monthly => "this month",
        _ => null,
    };

    /// <summary>
    /// For 1 the phrase stands alone, so it must carry its own article; other counts, zero
    /// included, get digits and the plural, as in "1,500 elites".
    /// </summary>
    static string Some(int count, string one, string many) => count == 1 ? one : $"{count:N0} {many}";

    /// <summary>
    /// Gives "once", "twice", then "3 times".
    /// </summary>
    static string Times(int count) => count == 2 ? "twice" : Some(count, "once", "times");

    /// <summary>
    /// Only whole minutes are shown as minutes: 60 gives "a minute", 600 gives "10 minutes" and 90
    /// stays "90 seconds".
    /// </summary>
    static string Duration(int seconds) => seconds % 60 == 0 ? Some(seconds / 60, "a minute", "minutes") : $"{seconds} seconds";
}
