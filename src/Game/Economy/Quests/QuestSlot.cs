/*
 * Shows one quest and sends the claim for it. SetQuest ties the row to a quest by id, listens for
 * that quest's updates, copies its claim flags and paints. Claim sends the request and sets
 * isClaiming, and HandleQuestUpdated clears it when the quest next changes. RowList hands the same
 * row to different quests, so the listener has to move along with questId.
 */
using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>One quest's row, which claims its own quest.</summary>
public sealed class QuestSlot : Behaviour
{
    public static Signal<QuestSlot> OnQuestSlotClaimed = new();

    public Image questProgressBar = null!;
    public Label questName = null!, questInfo = null!, questStatus = null!, questProgressInfo = null!;
    public List<QuestRewardIcon> rewardIcons = [];
    public Widget claimedOverlay = null!, toClaimOverlay = null!;
    public Button claimButton = null!;

    public ulong questId { get; private set; }

    public bool isQuestClaimed { get; private set; }

    public bool isCompletedNotClaimed { get; private set; }

    // A claim of this row is on its way, until its quest's row next changes.
    public bool isClaiming { get; private set; }

    /// <summary>
    /// Zero means that no quest has been set yet.
    /// </summary>
    StQuest? Quest => questId == 0 ? null : SpacetimeMirror.Quests?.Find(questId);

    public void SetQuest(StQuest quest)
    {
        // The old quest is found through questId, so its listener must be dropped before the id is
        // overwritten below. Setting the same quest again must not join twice.
        if (questId != quest.ServerId)
        {
            Quest?.LeaveUpdateListener(HandleQuestUpdated);
            quest.JoinUpdateListener(HandleQuestUpdated);
        }

        questId = quest.ServerId;
        (isQuestClaimed, isCompletedNotClaimed) = (quest.Data.QuestClaimed, quest.IsClaimable);
        PaintQuest();
    }

    public void Claim()
    {
        // The mirror's current row decides, not the flags copied by SetQuest, and a second press
        // is ignored while a claim is on its way.
        if (isClaiming || Quest is not { Data: { QuestCompleted: true, QuestClaimed: false } })
            return;

        SpacetimeMirror.ClaimQuest(questId);
        // Raised when the claim is sent, and again by HandleQuestUpdated when the row first
        // arrives as claimed, so listeners must bear hearing it twice.
        OnQuestSlotClaimed.Invoke(this);
        isClaiming = true;
    }

    public void HandleQuestUpdated(StQuest quest)
    {
        if (quest.ServerId != questId)
            return;

        // Only the step from unclaimed to claimed repaints and signals; later updates of a claimed
        // quest skip this.
        if (!isQuestClaimed && quest.Data.QuestClaimed)
        {
            isQuestClaimed = true;
            PaintQuest();
            OnQuestSlotClaimed.Invoke(this);
        }

        // Any update of this quest ends the wait, even one that does not claim it.
        isClaiming = false;
    }

    protected override void WhenCreated() => claimButton.Clicked += Claim;

    /// <summary>
    /// Without this the quest would go on calling a row that has been destroyed.
    /// </summary>
    protected override void WhenDestroyed() => Quest?.LeaveUpdateListener(HandleQuestUpdated);

    public void PaintQuest()
    {
        if (Quest is not { } quest)
            return;

        if (quest.ClientData is not { } definition)
        {
            Log.Warning($"Quest Client Data is null for quest {quest.Data.QuestEntry}");
            return;
        }

        var row = quest.Data;
        questName.Text = definition.QuestName;
        questInfo.Text = definition.description.Length > 0 ? definition.description : definition.QuestName;
        // Empty until the quest is completed, then "Completed", and "Claimed" once the row's own
        // flag is set.
        questProgressInfo.Text = !row.QuestCompleted ? "" : isQuestClaimed ? "Claimed" : "Completed";
        questStatus.Text = $"{row.QuestProgress}/{quest.Blueprint?.TargetCount}";
        questProgressBar.Fill = QuestOrder.ProgressOf(quest);
        claimedOverlay.Shown = isQuestClaimed;
        toClaimOverlay.Shown = claimButton.Shown = isCompletedNotClaimed;
        SetRewardIcons(definition, row.QuestClaimed);
    }

    void SetRewardIcons(QuestDefinition definition, bool isClaimed)
    {
        // Rewards beyond the places in the row are only logged, not shown. Spare places are
        // switched off: 2 rewards in 3 places hide the third.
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
