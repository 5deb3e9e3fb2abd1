/*
 * Resolves the words of a sheet to names and addresses of loaded content, ignoring case. The
 * trigger decides which kinds of target a goal is searched for, and ExtractSpecificTargets
 * collects what is found. Goals and rewards are matched in opposite directions: a goal must
 * contain the content's full name, while a reward's text need only be part of one.
 */
using Gloamreach.Game.Enemies;
using static SpacetimeDB.Types.QuestTrigger;

namespace Gloamreach.Game.Tools.Authoring;

// Finding the content that a sheet's words refer to.
public sealed partial class SheetToScriptableQuests
{
    /// <summary>
    /// For these triggers QuestConversion makes one quest for each champion and puts the champion's
    /// name first among its targets.
    /// </summary>
    public static bool RequiresChampionExpansion(QuestTrigger trigger) =>
        trigger is OnTimeSurvivedSpecificChampion or OnDefeatedBossWithSpecificChampion or OnWaveCountReachedSpecificChampion
            or OnDashAbilityUsedWithSpecificChampion or OnCombatAbilityUsedWithSpecificChampion or OnSlayEnemyWithSpecificChampion
            or OnSlaySpecificEnemyWithSpecificChampion or OnCraftedSpecificChampion;

    public static bool RequiresEnemyTarget(QuestTrigger trigger) =>
        trigger is OnDefeatedSpecificBossWithoutTakingDamage or OnSlaySpecificEnemy or OnSlaySpecificEnemyWithSpecificChampion
            or OnSlaySpecificEnemyInSpecificMission;

    public static bool RequiresMapTarget(QuestTrigger trigger) =>
        trigger is OnTimeSurvivedSpecificMap or OnCompleteSpecificMission or OnSpecificMapPlayedTimes
            or OnWaveCountReachedSpecificMap or OnSlayEnemyInSpecificMission or OnSlaySpecificEnemyInSpecificMission;

    /// <summary>
    /// Starts a new list on each call, so repeated calls for one row, once for each champion, do
    /// not pile up targets.
    /// </summary>
    public static List<string> ExtractSpecificTargets(QuestData data)
    {
        data.specificTargets = [];
        var goal = data.description ?? "";
        // The enemy comes before the map when a trigger needs both, as
        // OnSlaySpecificEnemyInSpecificMission does. Names that were not found leave no gap.
        string?[] targets =
        [
            RequiresEnemyTarget(data.trigger) ? FindEnemyFromDescription(goal) : null,
            RequiresMapTarget(data.trigger) ? FindMapFromDescription(goal) : null,
        ];
        data.specificTargets.AddRange(targets.OfType<string>());
        return data.specificTargets;
    }

    public static string? FindEnemyFromDescription(string description)
    {
        var names = SpacetimeCollection.GetAll<EnemyParameters>().ConvertAll(enemy => enemy.EnemyName);
        // A goal that names no enemy but speaks of ranged ones gets the first enemy with "Ranged"
        // in its name.
        return NamedIn(description, names) ?? (Has(description, "ranged") ? names.Find(name => Has(name, "Ranged")) : null);
    }

    public static string? FindMapFromDescription(string description)
    {
        var names = SpacetimeCollection.GetAll<CampaignAsset>().ConvertAll(campaign => campaign.CampaignName);
        // Starts at the word "Arena", so element 1 is the word after it: "Survive in Arena 3
        // today" gives "3".
        var afterArena = description.Split(' ').SkipWhile(word => !word.Equals("Arena", StringComparison.OrdinalIgnoreCase));
        // With no campaign named in full, looks for one containing "Arena 3", and failing that
        // returns that text itself, so the result need not be an existing campaign. Without a word
        // after "Arena" it is null.
        return NamedIn(description, names) ?? (afterArena.ElementAtOrDefault(1) is { } next
            ? names.Find(name => Has(name, $"Arena {next}")) ?? $"Arena {next}"
            : null);
    }

    /// <summary>The first item or champion whose name holds the text; 0 for none.</summary>
    public static int FindRewardAddress(RewardInfo info) => info.context switch
    {
        ClaimableContext.Item => SpacetimeCollection.GetAll<ItemBase>().Find(item => Has(item.itemName, info.itemName))?.Address ?? 0,
        ClaimableContext.Champion => SpacetimeCollection.GetAll<PlayerCharacterData>()
            .Find(champion => Has(champion.characterName, info.itemName))?.Address ?? 0,
        _ => 0,
    };

    /// <summary>Some enemies have no name, which every text would hold; a name is otherwise found as it stands.</summary>
    static string? NamedIn(string description, List<string> names) =>
        names.Find(name => !string.IsNullOrEmpty(name) && Has(description, name));
}
