/*
 * Paints one progress track: its title, a bar filled by the currency owned, and one page of reward
 * stages. SetProgress chooses the track and remembers its id, not the object. The page buttons
 * look the track up again through Active, move firstStage and repaint. PaintProgress brings
 * firstStage back into range, so callers may overshoot.
 */
namespace Gloamreach.Game.Economy.Quests;

/// <summary>How far the player has come along one progress track, which counts a currency that they own.</summary>
public sealed class QuestPageProgress : Behaviour
{
    public Image progressBar = null!;
    public Widget progressCompleted = null!, stageHolder = null!;
    public Label title = null!;
    public ProgressRewardSlot stageTemplate = null!;

    /// <summary>Page through the stages, <see cref="stagesShown"/> at a time.</summary>
    public Button progressBarBackBtn = null!, progressBarForwardBtn = null!;
    public int stagesShown = 4;

    readonly RowList<ProgressRewardSlot> rewardSlots = new();
    int firstStage;

    public ulong serverId { get; private set; }

    public StProgress? Active => SpacetimeMirror.Progression?.Find(serverId);

    public void SetProgress(StProgress progress)
    {
        // Only another track goes back to the first page; setting the same one again keeps the
        // player's place.
        if (progress.ServerId != serverId)
            firstStage = 0;
        serverId = progress.ServerId;
        PaintProgress(progress);
    }

    protected override void WhenCreated()
    {
        progressBarBackBtn.Clicked += () => Page(-stagesShown);
        progressBarForwardBtn.Clicked += () => Page(stagesShown);
    }

    void Page(int by)
    {
        if (Active is not { } progress)
            return;

        firstStage += by;
        PaintProgress(progress);
    }

    void PaintProgress(StProgress progress)
    {
        if (progress.Blueprint is not { } track)
            return;

        var final = track.ExpTotals.LastOrDefault();
        title.Text = track.ProgressName;
        // The last total is a full bar. With 200 as that total, owning 150 fills 0.75 and owning
        // 250 fills 1; a final total of 0 gives 0 rather than a division by zero.
        if (SpacetimeMirror.TryFind<StItem>(track.ConsumedCurrencyAddress, out var owned))
            progressBar.Fill = final == 0 ? 0 : (float)Math.Min(owned[0].Data.Quantity, final) / final;
        progressCompleted.Shown = progress.Data.ProgressCompleted;

        // The upper limit is the start of the last page. With 10 stages shown 4 at a time it is 9
        // / 4 * 4 = 8, so paging on to 12 lands on 8. stagesShown must not be 0, as it divides
        // here.
        firstStage = Math.Clamp(firstStage, 0, Math.Max(0, track.ExpTotals.Count - 1) / stagesShown * stagesShown);
        // Index comes before Skip, so stage.Index counts from the start of the track. With 5
        // stages claimed, the second page marks only its first slot, index 4.
        rewardSlots.Show([.. track.ExpTotals.Index().Skip(firstStage).Take(stagesShown)], stageTemplate, stageHolder,
            (slot, stage) => slot.Setup(
                stage.Item,
                progress.ClientData?.stages.ElementAtOrDefault(stage.Index)?.rewards.FirstOrDefault(),
                isClaimed: stage.Index < progress.Data.ClaimedStages));
        progressBarBackBtn.Interactable = firstStage > 0;
        progressBarForwardBtn.Interactable = firstStage + stagesShown < track.ExpTotals.Count;
    }
}
