using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>One quest's row.</summary>
public sealed class QuestSlot : Behaviour
{
    public Image icon = null!, questProgressBar = null!;
    public Label questName = null!, questInfo = null!, questStatus = null!, questProgressInfo = null!;
    public List<QuestRewardIcon> rewardIcons = [];
    public Widget claimedOverlay = null!, toClaimOverlay = null!;
    public Button claimButton = null!;

    public ulong questId { get; private set; }

    public void SetQuest(StQuest quest, Action claim)
    {
        questId = quest.ServerId;
        if (quest.ClientData is not { } definition)
        {
            Log.Warning($"Quest Client Data is null for quest {quest.Data.QuestEntry}");
            return;
        }

        var row = quest.Data;
        (icon.Sprite, questName.Text) = (definition.icon, definition.QuestName);
        questInfo.Text = definition.description.Length > 0 ? definition.description : definition.QuestName;
        questProgressInfo.Text = !row.QuestCompleted ? "" : row.QuestClaimed ? "Claimed" : "Completed";
        questStatus.Text = $"{row.QuestProgress}/{quest.Blueprint?.TargetCount}";
        questProgressBar.Fill = QuestOrder.ProgressOf(quest);
        claimedOverlay.Shown = row.QuestClaimed;
        toClaimOverlay.Shown = claimButton.Shown = quest.IsClaimable;
        claimButton.Clicked = claim;
        SetRewardIcons(definition, row.QuestClaimed);
    }

    void SetRewardIcons(QuestDefinition definition, bool isClaimed)
    {
        if (definition.rewards.Count > rewardIcons.Count)
            Log.Warning($"Quest R i: {definition.QuestName}");
        foreach (var (index, place) in rewardIcons.Index())
        {
            place.Node.Active = index < definition.rewards.Count;
            if (place.Node.Active)
                place.SetReward(definition.rewards[index], isClaimed);
        }
    }
}
