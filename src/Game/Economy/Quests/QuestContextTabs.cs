/*
 * Shows either the quest panel or the progress panel, and starts with the quests each time it is
 * enabled. ShowProgress makes the switch and, for progress, has ListTracks rebuild the row of
 * track buttons. Open then hands one track to the page and lights its button.
 */
namespace Gloamreach.Game.Economy.Quests;

/// <summary>Switches the quest screen between its quests and its progress tracks, and lists the tracks.</summary>
public sealed class QuestContextTabs : Behaviour
{
    public Toggle questBtn = null!, challengeBtn = null!;
    public Widget questPanel = null!, challengePanel = null!;
    public QuestContextBtn trackTemplate = null!;
    public Widget trackHolder = null!, noTracks = null!, trackPage = null!;
    public QuestPageProgress page = null!;

    readonly RowList<QuestContextBtn> tracks = new();

    public void ShowProgress(bool progress)
    {
        (questPanel.Shown, challengePanel.Shown) = (!progress, progress);
        questBtn.SetQuietly(!progress);
        challengeBtn.SetQuietly(progress);
        if (progress)
            ListTracks();
    }

    /// <summary>
    /// Only the way back to the quests is wired here; QuestProgressPageBtn calls ShowProgress(true)
    /// for the other direction.
    /// </summary>
    protected override void WhenCreated() => questBtn.Clicked += () => ShowProgress(false);

    protected override void WhenEnabled() => ShowProgress(false);

    void ListTracks()
    {
        // Tracks without a blueprint are left out, since the sort reads the name from it.
        List<StProgress> all = SpacetimeMirror.Initialized()
            ? [.. SpacetimeMirror.Progression.AllProgress.Where(track => track.Blueprint is not null)
                .OrderBy(track => track.Blueprint!.ProgressName, StringComparer.CurrentCulture)]
            : [];
        tracks.Show(all, trackTemplate, trackHolder, (button, track) => button.SetProgress(track, () => Open(track)));
        (noTracks.Shown, trackPage.Shown) = (all.Count == 0, all.Count > 0);
        // The track that the page last showed is opened again if the mirror still finds it, or
        // else the first by name.
        if (all.Count > 0)
            Open(page.Active ?? all[0]);
    }

    void Open(StProgress track)
    {
        page.SetProgress(track);
        foreach (var button in tracks.Rows)
            button.contextBtn.SetQuietly(button.progressId == track.ServerId);
    }
}
