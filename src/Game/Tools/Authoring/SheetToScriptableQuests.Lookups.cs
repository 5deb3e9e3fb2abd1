using Gloamreach.Game.Enemies;
using static SpacetimeDB.Types.QuestTrigger;

namespace Gloamreach.Game.Tools.Authoring;

// Finding the content that a sheet's words refer to.
public static partial class SheetToScriptableQuests
{
    /// <summary>Words that designers add to a reward and that no content's name holds.</summary>
    static readonly string[] FillerWords = ["shard", "shards", "point", "points", "character"];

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

    public static List<string> ExtractSpecificTargets(QuestData data)
    {
        var goal = data.description ?? "";
        string?[] targets =
        [
            RequiresEnemyTarget(data.trigger) ? FindEnemyFromDescription(goal) : null,
            RequiresMapTarget(data.trigger) ? FindMapFromDescription(goal) : null,
        ];
        return [.. targets.OfType<string>()];
    }

    public static string? FindEnemyFromDescription(string description)
    {
        var names = SpacetimeCollection.GetAll<EnemyParameters>().ConvertAll(enemy => enemy.EnemyName);
        return NamedIn(description, names) ?? (Has(description, "ranged") ? names.Find(name => Has(name, "Ranged")) : null);
    }

    public static string? FindMapFromDescription(string description)
    {
        var names = SpacetimeCollection.GetAll<CampaignAsset>().ConvertAll(campaign => campaign.CampaignName);
        var afterArena = description.Split(' ').SkipWhile(word => !word.Equals("Arena", StringComparison.OrdinalIgnoreCase));
        return NamedIn(description, names) ?? (afterArena.ElementAtOrDefault(1) is { } next
            ? names.Find(name => Has(name, $"Arena {next}")) ?? $"Arena {next}"
            : null);
    }

    /// <summary>The first content whose name holds the text, else the first that holds each of its words; 0 for none.</summary>
    public static int FindRewardAddress(RewardInfo info)
    {
        var isChampion = info.context == ClaimableContext.Champion;
        List<IServerItem> candidates =
            isChampion ? [.. SpacetimeCollection.GetAll<PlayerCharacterData>()] : [.. SpacetimeCollection.GetAll<ItemBase>()];
        var words = info.itemName.Split(' ').Except(isChampion ? [.. FillerWords, "champion"] : FillerWords).ToList();

        var found = candidates.Find(candidate => Has(candidate.Name(), info.itemName))
            ?? candidates.Find(candidate => words.Count > 0 && words.All(word => Has(candidate.Name(), word)));
        return found?.LocalAddress() ?? 0;
    }

    /// <summary>Some enemies have no name, and one arena's ends in a blank.</summary>
    static string? NamedIn(string description, List<string> names) =>
        names.Find(name => !string.IsNullOrWhiteSpace(name) && Has(description, name.Trim()));
}
