namespace Gloamreach.Game.Economy.Quests;

/// <summary>Opens one progress track on the progress page.</summary>
public sealed class QuestContextBtn : Behaviour
{
    public enum QuestContextType { Progress, ChallengeAZ, ChallengeZA, ChallengeProgress, ChallengeProgressReverse, QuestType }

    public Toggle contextBtn = null!;
    public Label contextTitle = null!;
    public QuestContextType ctxType;

    public ulong progressId { get; private set; }

    public StProgress? Progress => SpacetimeMirror.Progression?.Find(progressId);

    public QuestContextType ContextType => ctxType;

    public void SetProgress(StProgress progress, Action open)
    {
        (progressId, contextBtn.Clicked) = (progress.ServerId, open);

        // The tab's lit face has a label of its own.
        foreach (var label in contextBtn.Node.GetAllInChildren<Label>(includeInactive: true))
            label.Text = progress.Blueprint?.ProgressName ?? "";
    }
}
