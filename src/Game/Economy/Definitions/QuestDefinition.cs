/*
 * Holds a quest and derives its dates and specificTargets from what the author picked.
 * ValidateInternal goes by the trigger and calls Fold for each picker that the trigger uses. Fold
 * asks the picker for its choice and has Replace swap the former entry for the new one, so names
 * that came from elsewhere stay in the list.
 */
using Gloamreach.Game.Economy.Pickers;
using static SpacetimeDB.Types.QuestTrigger;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>A quest as it is shown and authored. Counting and paying are the server's work.</summary>
public sealed class QuestDefinition : SpacetimeClientData
{
    [SpacetimeSerialize] public bool defunct;
    [SpacetimeSerialize] public string questName = "";
    public string displayName = "";
    public Sprite? icon;
    [SpacetimeSerialize] public QuestType questType;
    [SpacetimeSerialize] public QuestTrigger trigger;
    public SearchChampion? championSearcher;
    public SearchEnemy? enemySearcher;
    public SearchMap? missionSearcher;
    public SearchItems? itemSearcher;
    public string targetUI = "";
    public TimeDateRange? seasonalAvailability;
    [SpacetimeSerialize] public int targetCount = 1;

    /// <summary>Names of the arenas, enemies, champions, items or screens to which the trigger is restricted.</summary>
    [SpacetimeSerialize] public List<string> specificTargets = [];

    public string description = "";
    /// <summary>
    /// This and the next four fields record the name last contributed by a picker or by targetUI;
    /// Replace needs it to know which entry to remove.
    /// </summary>
    public string lastEnemyTarget = "";
    public string lastMissionTarget = "";
    public string lastChampionTarget = "";
    public string lastItemTarget = "";
    public string lastUITarget = "";
    [SpacetimeSerialize] public List<QuestDefinition> spawnableQuestsOnCompletion = [];
    [SpacetimeSerialize] public List<QuestRewardData> rewards = [];
    [SpacetimeSerialize] public bool isAutoClaimed;
    [SpacetimeSerialize] public long startDateUnix;
    [SpacetimeSerialize] public long endDateUnix;
    public string developmentNotes = "";

    public string QuestName => string.IsNullOrWhiteSpace(displayName) ? questName : displayName;
    public IReadOnlyList<string> SpecificTargets => specificTargets;
    public QuestType QuestType => questType;
    public QuestTrigger Trigger => trigger;
    public int TargetCount => targetCount;
    public IReadOnlyList<QuestDefinition> SpawnableQuestsOnCompletion => spawnableQuestsOnCompletion;
    public IReadOnlyList<QuestRewardData> Rewards => rewards;
    public Sprite? Icon => icon;
    public string Description => description;
    public long StartDateUnix => startDateUnix;
    public long EndDateUnix => endDateUnix;
    public bool IsDefunct => defunct;

    public override string GetName() => defunct ? "Defunct" : $"{trigger} | {questType} | {questName}";

    /// <summary>Derives the dates and the targets from what the author picked.</summary>
    public void ValidateInternal()
    {
        // Other quest types keep the dates they have, and so does a seasonal quest without a
        // range.
        if (questType == QuestType.Seasonal)
            seasonalAvailability?.Validate(out startDateUnix, out endDateUnix);

        // The groups are separate tests because a trigger can need two pickers:
        // OnSlaySpecificEnemyInSpecificMission folds in both a mission and an enemy.
        if (trigger is OnTimeSurvivedSpecificMap or OnCompleteSpecificMission or OnSpecificMapPlayedTimes
            or OnWaveCountReachedSpecificMap or OnSlayEnemyInSpecificMission or OnSlaySpecificEnemyInSpecificMission)
            Fold(missionSearcher, ref lastMissionTarget);

        if (trigger is OnTimeSurvivedSpecificChampion or OnDefeatedBossWithSpecificChampion or OnWaveCountReachedSpecificChampion
            or OnSlayEnemyWithSpecificChampion or OnCraftedSpecificChampion or OnSlaySpecificEnemyWithSpecificChampion)
            Fold(championSearcher, ref lastChampionTarget);

        // Must precede the Fold of the same picker below, which reads its choice.
        if (trigger is OnDefeatedSpecificBossWithoutTakingDamage)
            enemySearcher?.SetBoss();

        if (trigger is OnDefeatedSpecificBossWithoutTakingDamage or OnSlayedEnemy or OnSlaySpecificEnemy or OnSlayedRanged
            or OnSlayEnemiesWithoutTakingDamage or OnSlaySpecificEnemyWithSpecificChampion
            or OnSlaySpecificEnemyInSpecificMission)
            Fold(enemySearcher, ref lastEnemyTarget);

        // The range takes every trigger whose value lies from OnItemPurchase to OnCurrencySpent,
        // so the order of the enum decides which ones use the item picker.
        if (trigger is OnCraftedSpecificItem or OnDisenchantedItem or OnEnhancedItem or OnRefinedItem
            or (>= OnItemPurchase and <= OnCurrencySpent))
            Fold(itemSearcher, ref lastItemTarget);

        // The "or" belongs to the pattern and binds before &&, so the comparison applies to both
        // triggers.
        if (trigger is OpenUISpecific or CloseUISpecific && targetUI != lastUITarget)
            Replace(ref lastUITarget, targetUI);
    }

    public void ResetTargets()
    {
        lastChampionTarget = lastEnemyTarget = lastMissionTarget = "";
        specificTargets.Clear();
        // The shared interface lets one loop reset four kinds of picker; missing ones are skipped.
        foreach (var picker in new IRefresher?[] { championSearcher, enemySearcher, missionSearcher, itemSearcher })
            picker?.Reset();
    }

    void Fold(IRefresher? picker, ref string contributed)
    {
        if (picker == null)
            return;

        picker.UpdateMatches(out var chosen, out _);
        // An unchanged choice keeps its place in the list instead of moving to the end at each
        // validation.
        if (chosen != contributed)
            Replace(ref contributed, chosen);
        // Runs even when the choice is unchanged: blank names go and the first of equal names
        // stays. The result is a new list, so one obtained earlier from SpecificTargets no longer
        // follows the quest.
        specificTargets = [.. specificTargets.Where(target => !string.IsNullOrWhiteSpace(target)).Distinct()];
    }

    void Replace(ref string contributed, string chosen)
    {
        // With targets Wolf and Bear, contributed Wolf and chosen Boar, the list becomes Bear,
        // Boar. An empty choice removes the old name and adds none.
        Utils.TryRemove(specificTargets, contributed);
        if (chosen.Length > 0)
            specificTargets.Add(chosen);
        contributed = chosen;
    }
}
