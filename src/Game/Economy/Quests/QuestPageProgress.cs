using Gloamreach.Engine.UI;
using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>How far the player has come along one progress track, which counts a currency that they own.</summary>
public sealed class QuestPageProgress : Behaviour
{
    public Image progressBar = null!;
    public Widget progressCompleted = null!, stageHolder = null!;
    public Label title = null!;
    public ProgressRewardSlot stageTemplate = null!;

    readonly RowList<ProgressRewardSlot> rewardSlots = new();

    public ulong serverId { get; private set; }

    public StProgress? Active => SpacetimeMirror.Progression?.Find(serverId);

    public void SetProgress(StProgress progress)
    {
        serverId = progress.ServerId;
        if (progress.Blueprint is not { } track)
            return;

        var final = track.ExpTotals.LastOrDefault();
        title.Text = track.ProgressName;
        progressBar.Fill = final == 0 ? 0 : (float)Math.Min(Goods.Owned(track.ConsumedCurrencyAddress), final) / final;
        progressCompleted.Shown = progress.Data.ProgressCompleted;
        rewardSlots.Show([.. track.ExpTotals.Index()], stageTemplate, stageHolder, (slot, stage) => slot.Setup(
            stage.Item,
            progress.ClientData?.stages.ElementAtOrDefault(stage.Index)?.rewards.FirstOrDefault(),
            isClaimed: stage.Index < progress.Data.ClaimedStages));
    }
}

/// <summary>One stage of a track: the total that reaches it, and its first reward.</summary>
public sealed class ProgressRewardSlot : Behaviour
{
    public QuestRewardDisplay reward = null!;
    public Widget rewardClaimed = null!;
    public Label text = null!;

    public void Setup(int total, QuestRewardData? prize, bool isClaimed)
    {
        (text.Text, rewardClaimed.Shown) = ($"{total}", isClaimed);
        reward.SetData(prize?.Address ?? 0);
    }
}

/// <summary>The picture of a reward, by its Address.</summary>
public sealed class QuestRewardDisplay : Behaviour
{
    public Image icon = null!;

    public void SetData(int rewardAddress) =>
        icon.Sprite = SpacetimeCollection.TryGet<QuestRewardData>(rewardAddress, out var reward) ? reward.Icon : null;
}
