using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

// Each quest's completion is reported once a session.
public sealed partial class Bootstrapper
{
    readonly HashSet<ulong> trackedQuests = [];

    // A run's hidden quests complete in the middle of a fight, so their reports are written out at sign-in.
    readonly Dictionary<ulong, AnalyticEvent.QuestCompleted> reportsAhead = [];

    void PrepareQuestEvents()
    {
        // Another account's quests may have the same ids.
        reportsAhead.Clear();
        var quests = SpacetimeMirror.Quests.Quests;
        trackedQuests.EnsureCapacity(quests.Count);
        foreach (var quest in quests)
        {
            if (!quest.Data.QuestCompleted && quest.Blueprint is { } entry && !trackedQuests.Contains(quest.ServerId))
                reportsAhead.TryAdd(quest.ServerId, Report(entry));
        }
    }

    void QuestCompleteListener(StQuest quest)
    {
        if (quest.Data.QuestCompleted && quest.Blueprint is { } entry && trackedQuests.Add(quest.ServerId))
            GameAnalyticsService.Enqueue(reportsAhead.Remove(quest.ServerId, out var ahead) ? ahead : Report(entry));
    }

    static AnalyticEvent.QuestCompleted Report(QuestDefinitionEntry entry) =>
        new(entry.QuestName, ((QuestType)entry.QuestType).ToString());
}
