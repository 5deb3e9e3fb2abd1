namespace Gloamreach.Game.Economy.Quests;

/// <summary>The order in which quests are listed. Ties keep the log's order.</summary>
public static class QuestOrder
{
    enum Group { Claimable, InProgress, Special, Claimed, ClaimedSpecial }

    /// <summary>What can be claimed, then what is nearest to done, then what is claimed.</summary>
    public static List<StQuest> Timed(IEnumerable<StQuest> quests) => Sort(quests, isSpecial: _ => false);

    /// <summary>
    /// The same, but quests without a reward mark the way through the chapters, and stay in their numbered order.
    /// </summary>
    public static List<StQuest> Missions(IEnumerable<StQuest> quests) => Sort(quests, IsSpecial);

    public static float ProgressOf(StQuest quest) =>
        quest.Blueprint is { TargetCount: > 0 and var target } ? (float)quest.Data.QuestProgress / target : 0;

    /// <summary>The number at the end of a name. A name without one sorts last.</summary>
    public static int ExtractQuestNumber(string text) =>
        int.TryParse(text.AsSpan(text.AsSpan().LastIndexOfAnyExceptInRange('0', '9') + 1), out var number)
            ? number
            : int.MaxValue;

    static bool IsSpecial(StQuest quest)
    {
        if (quest.ClientData is null)
            Log.Warning($"No Matching Client Data for {quest.Blueprint?.QuestName} At Address {quest.Data.QuestEntry}");
        return quest is { ClientData: not null, Blueprint.Rewards: [] };
    }

    static List<StQuest> Sort(IEnumerable<StQuest> quests, Func<StQuest, bool> isSpecial) =>
    [
        .. quests.OrderBy(quest => quest.Data switch
        {
            var row when isSpecial(quest) =>
                (row.QuestClaimed ? Group.ClaimedSpecial : Group.Special, ExtractQuestNumber(quest.ClientData!.AssetName)),
            { QuestClaimed: true } => (Group.Claimed, 0),
            { QuestCompleted: true } => (Group.Claimable, 0),
            _ => (Group.InProgress, -(double)ProgressOf(quest)),
        }),
    ];
}
