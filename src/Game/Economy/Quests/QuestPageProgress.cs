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
        PaintProgress(progress);
    }

    void PaintProgress(StProgress progress)
    {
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
