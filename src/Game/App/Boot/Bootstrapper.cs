using Gloamreach.Game.Menu.Arena;

namespace Gloamreach.Game.App;

/// <summary>
/// Lives as long as the game: restores the player's selections at each sign-in and keeps scheduled content fresh.
/// </summary>
public sealed partial class Bootstrapper : PersistentSingleton<Bootstrapper>
{
    /// <summary>How long a consumed row is kept, in real seconds, and whether its burn is dropped while offline.</summary>
    public sealed record BurnPolicy(float delay = 0.25f, bool requireConnection = true);

    public DebugLogManager? debugLogManager;

    // Null between play periods.
    float? startSessionTime;

    static bool IsReady => SpacetimeService.Connectivity == ConnectionState.Connected && SpacetimeMirror.Initialized();

    public static float SecondsToNextHalfHour(DateTime utc) => (float)Math.Max(1, 1800 - utc.TimeOfDay.TotalSeconds % 1800);

    protected override void WhenFirstCreated()
    {
        startSessionTime = Clock.RealTime;
        StartRoutine(FollowSignIns());
        StartRoutine(RefreshOnSchedule());
        Shell.Desktop.KeepScreenOn();
    }

    protected override void WhenSuspended(bool suspended)
    {
        if (suspended)
        {
            EndPlayPeriod();
            return;
        }

        startSessionTime = Clock.RealTime;
        GameAnalyticsService.SessionStart();
    }

    // A window is closed without being minimised first, and what is still queued would be lost with it.
    protected override void WhenQuitting()
    {
        EndPlayPeriod();
        GameAnalyticsService.Process();
    }

    // The calendar, not a countdown, decides: a computer that slept through the half hour refreshes as it wakes.
    static IEnumerator<Wait> RefreshOnSchedule()
    {
        while (true)
        {
            yield return Wait.Until(() => IsReady);
            SpacetimeMirror.RefreshScheduled();
            var due = Clock.UtcNow.AddSeconds(SecondsToNextHalfHour(Clock.UtcNow) + 1);
            yield return Wait.Until(() => Clock.UtcNow >= due || !IsReady);
        }
    }

    IEnumerator<Wait> FollowSignIns()
    {
        while (true)
        {
            yield return Wait.Until(() => IsReady);
            ReadPlayerSelections();
            PrepareQuestEvents();
            SpacetimeMirror.Quests.JoinUpdateListener(QuestCompleteListener);
            yield return Wait.While(SpacetimeMirror.Initialized);
        }
    }

    void EndPlayPeriod()
    {
        if (startSessionTime is not { } start)
            return;
        startSessionTime = null;
        var place = Scenes.Current == SceneIndex.Arena ? ArenaSelectionManager.SelectedCampaign?.CampaignName ?? "Unknown" : "UI";
        GameAnalyticsService.Enqueue(new AnalyticEvent.SessionEnded((int)(Clock.RealTime - start), place));
        GameAnalyticsService.SessionEnd();
    }
}
