/*
 * Does all its work in the constructor, in two passes over the rows. The first makes a quest for
 * each row, or one for each champion where the trigger calls for it, and keeps those whose address
 * is new. The second adds rewards and links each quest to its prerequisite, which needs the first
 * pass complete because a prerequisite may come from any row. DataLines then only formats what
 * Quests and NewRewards hold.
 */
using Gloamreach.Game.Economy.Definitions;
using static Gloamreach.Game.Tools.Authoring.SheetToScriptableQuests;

namespace Gloamreach.Game.Tools.Authoring;

/// <summary>
/// Turns a sheet's rows into quest and reward definitions, and those into lines for the content's data files. Quests that the
/// game already has are left out, and its rewards are reused.
/// </summary>
public sealed class QuestConversion
{
    const string CatalogFolder = "Game Assets/Quests/Imported";

    readonly List<QuestRewardData> knownRewards = SpacetimeCollection.GetAll<QuestRewardData>();

    public QuestConversion(IEnumerable<QuestData> rows)
    {
        var known = SpacetimeCollection.GetAll<QuestDefinition>().Select(quest => quest.Address).ToHashSet();
        var made = new List<(QuestData Row, string? Champion, QuestDefinition Quest)>();
        foreach (var row in rows.OrderBy(row => row.step))
        {
            // A row whose trigger needs champions yields several quests that share the same Row,
            // which is how the second pass finds them together.
            foreach (var champion in ChampionsOf(row))
            {
                var quest = CreateSingleQuest(row, champion);
                // Add returns false both for a quest that the game has and for one made earlier
                // from this sheet, so addresses in the output stay unique.
                if (known.Add(quest.Address))
                    made.Add((row, champion, quest));
                else
                    Log.Warning($"Skipping {quest.questName}: that quest exists.");
            }
        }

        foreach (var (row, champion, quest) in made)
        {
            // Only quests that were kept reach this point, so a skipped quest creates no rewards.
            // Rewards that could not be resolved come back null and are dropped by OfType.
            quest.rewards = [.. row.rewards.Select(CreateReward).OfType<QuestRewardData>()];
            if (row.prerequisiteQuestName is not { } earlier)
                continue;

            // Compares with the row's own name, as the quest's name may carry a champion suffix.
            // Leaving out the same row keeps a quest from unlocking itself.
            var named = made.FindAll(other => other.Row != row && other.Row.questName == earlier);
            // Prefers the prerequisite made for the same champion, then falls back to the first
            // one of that name. Find yields a default tuple, with a null Quest, when nothing
            // matches.
            if ((named.Find(other => other.Champion == champion).Quest ?? named.FirstOrDefault().Quest) is { } prerequisite)
                prerequisite.spawnableQuestsOnCompletion.Add(quest);
            else
                Log.Warning($"{quest.questName} requires {earlier}, which is not in the sheet: link it by hand.");
        }

        Quests = made.ConvertAll(entry => entry.Quest);
    }

    public List<QuestDefinition> Quests { get; }

    public List<QuestRewardData> NewRewards { get; } = [];

    /// <summary>The lines to append, by the name of the data file that they belong in.</summary>
    public Dictionary<string, List<string>> DataLines() => new()
    {
        ["QuestDefinition.csv"] = Quests.ConvertAll(quest => Csv(
            quest.Address, "false", quest.questName, quest.questType, quest.trigger, quest.targetCount,
            string.Join('|', quest.specificTargets), Addresses(quest.spawnableQuestsOnCompletion), Addresses(quest.rewards),
            "false", 0, 0)),
        ["QuestRewardData.csv"] =
            NewRewards.ConvertAll(reward => Csv(reward.Address, reward.objectContext, reward.targetAddress, reward.quantity)),
        ["Catalog.csv"] =
        [
            .. Quests.Concat<SpacetimeClientData>(NewRewards)
                .Select(asset => Csv(asset.Address, asset.GetType().Name, CatalogFolder, asset.AssetName, asset.GetName())),
        ],
    };

    /// <summary>
    /// A single null stands for a plain quest that is not tied to a champion.
    /// </summary>
    static List<string?> ChampionsOf(QuestData row) => RequiresChampionExpansion(row.trigger)
        ? [.. SpacetimeCollection.GetAll<PlayerCharacterData>().Select(champion => champion.characterName)]
        : [null];

    static QuestDefinition CreateSingleQuest(QuestData row, string? champion)
    {
        var name = champion is null ? row.questName : $"{row.questName} - {champion}";
        return Addressed(name, new QuestDefinition
        {
            questName = name,
            questType = row.questType,
            trigger = row.trigger,
            targetCount = row.targetCount,
            description = row.description ?? "",
            specificTargets = champion is null ? ExtractSpecificTargets(row) : [champion, .. ExtractSpecificTargets(row)],
        });
    }

    /// <summary>
    /// Sets AssetName before calling GetName, so that a GetName built on it sees the final text.
    /// Other fields that GetName reads must already be filled in, because the address is a hash of
    /// its result.
    /// </summary>
    static T Addressed<T>(string assetName, T asset) where T : SpacetimeClientData
    {
        asset.AssetName = SanitizeFileName(assetName);
        asset.Address = SpacetimeSerializer.StableHash(asset.GetName());
        return asset;
    }

    static string Addresses(IEnumerable<SpacetimeClientData> assets) => string.Join('|', assets.Select(asset => asset.Address));

    /// <summary>
    /// Quotes a cell that holds a comma or a quote and doubles the quotes inside, so a,b becomes
    /// "a,b". Cells must not be null.
    /// </summary>
    static string Csv(params object[] cells) => string.Join(',', cells
        .Select(cell => cell.ToString()!)
        .Select(text => text.AsSpan().ContainsAny(',', '"') ? $"\"{text.Replace("\"", "\"\"")}\"" : text));

    QuestRewardData? CreateReward(RewardInfo info)
    {
        var target = FindRewardAddress(info);
        if (target == 0)
        {
            Log.Warning($"Skipping the reward '{info.itemName}': nothing has that name.");
            return null;
        }

        // A champion is one champion, whatever quantity its row holds.
        var alike = knownRewards.Concat(NewRewards).Where(reward => reward.targetAddress == target);
        var isChampion = info.context == ClaimableContext.Champion;
        // An item's reward is shared only if the quantity agrees too, so 5 and 10 rubies are two
        // rewards. Searching NewRewards as well lets two rows of the sheet share one.
        if (alike.FirstOrDefault(reward => isChampion || reward.quantity == info.quantity) is { } same)
            return same;

        NewRewards.Add(Addressed(
            $"{info.itemName} x{info.quantity}",
            new QuestRewardData { objectContext = info.context, targetAddress = target, quantity = info.quantity }));
        return NewRewards[^1];
    }
}
