/*
 * Mirrors the player's quests and sorts them into views by the type on their blueprints. Each view
 * is a lazy filter over the held quests, so it reads their state when enumerated, not when it was
 * asked for. The wrapper resolves its blueprint from the row's QuestEntry when bound.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The player's quests. The views go by each quest's blueprint, not by its row.</summary>
public sealed class QuestLog : TableMirror<Quest, StQuest>
{
    public IReadOnlyCollection<StQuest> Quests => Held;

    public bool TryGetQuest(ulong serverId, [NotNullWhen(true)] out StQuest? quest) => TryGet(serverId, out quest);

    /// <summary>
    /// A quest without a blueprint compares null with the type and drops out, which is why
    /// CampaignQuests can read the blueprint unchecked.
    /// </summary>
    public IEnumerable<StQuest> OfType(QuestType type) => Held.Where(quest => quest.BluePrint?.QuestType == (int)type);

    public IEnumerable<StQuest> QuestLine() => OfType(QuestType.OneOff);

    public IEnumerable<StQuest> Daily() => OfType(QuestType.Daily);

    public IEnumerable<StQuest> Weekly() => OfType(QuestType.Weekly);

    public IEnumerable<StQuest> Monthly() => OfType(QuestType.Monthly);

    public IEnumerable<StQuest> Challenges() => OfType(QuestType.Repeatable);

    public IEnumerable<StQuest> Seasonal() => OfType(QuestType.Seasonal);

    /// <summary>The boss quests that open arenas.</summary>
    public IEnumerable<StQuest> CampaignQuests() =>
        QuestLine().Where(quest => quest.BluePrint!.Trigger == (int)QuestTrigger.OnSlaySpecificEnemyInSpecificMission);

    /// <summary>The quests that reward the currency which a track counts.</summary>
    public IEnumerable<StQuest> GetQuestsByProgress(StProgress progress) => Held.Where(quest =>
        quest.ClientData?.rewards.Any(reward => reward.targetAddress == progress.Blueprint?.ConsumedCurrencyAddress) == true);

    /// <summary>
    /// Looks at the rows alone, so a completed quest counts even if it has no blueprint and appears
    /// in no view by type.
    /// </summary>
    public bool CanBeClaimed() => Held.Any(quest => quest.IsClaimable);
}

/// <summary>One quest and the player's progress in it.</summary>
public sealed class StQuest : ContentWrapper<Quest, StQuest, QuestDefinitionEntry, QuestDefinition>
{
    public bool IsClaimable => Data is { QuestCompleted: true, QuestClaimed: false };

    public QuestDefinitionEntry? BluePrint => Blueprint;

    protected override int AddressOf(Quest row) => row.QuestEntry;

    protected override void WhenBound(Quest row)
    {
        // The base resolves the Address first; checked earlier, BluePrint would be looked up under
        // the wrong one.
        base.WhenBound(row);
        if (BluePrint is null)
            Log.Warning($"No Blueprint {row.QuestEntry}");
    }
}
