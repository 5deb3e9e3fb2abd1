/*
 * Decides the run once, from the signals for a death attempt and for a finished level. A death
 * first opens the second wind offer if it is unused and an ad is ready; declining it, or having no
 * offer, leads to ConcludeDefeat. Both outcomes set Won and then call EnableGameOverContent, which
 * fades the interface and reveals the matching animation. ContinueToCounter and ShowSummary then
 * step through the rewards and the summary.
 */
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>Ends a run on screen: one offer of a revive, then defeat or victory, and on to the rewards and the summary.</summary>
public sealed class UIGameOverScene : Behaviour
{
    const float RevealSeconds = 2, FadeSeconds = 0.5f;

    public Node Content = null!, DefeatAnimation = null!, VictoryAnimation = null!;
    public OnDeathOffer SecondWindModal = null!;
    public RewardRevealManager rewardReveal = null!;
    public Widget interfaceCanvas = null!;
    public Widget? levelUpCanvas;
    public SummaryScreen summaryScreen = null!;
    public SoundClip? victorySFX, defeatSFX;

    /// <summary>
    /// Set when the offer is opened and not cleared again, so a second death in the same run goes
    /// straight to defeat, whether or not an ad was watched.
    /// </summary>
    bool adShown;
    Node? properAnimation;

    /// <summary>Null until the run is decided; then whether it was won.</summary>
    public bool? Won { get; private set; }

    static string Arena => GameStateController.CurrentCampaign?.CampaignName ?? "";

    static string Mode => GameStateController.CurrentMode.ToString();

    static int Wave => SpacetimeMirror.Bestiary?.myTable?.Data?.WaveCount ?? 0;

    int Seconds => summaryScreen.gameTimeCount.Seconds;

    /// <summary>The ad unit of the second wind.</summary>
    public static string UnitID => GoogleAdMobManager.Instance?.SecondId ?? "";

    public bool CanUseSecondWind() => !adShown && GoogleAdMobManager.Instance is { } ads && ads.AdCanBeShown(UnitID);

    public void EnableDefeat()
    {
        // Further death attempts are ignored while the offer is open or once the run is decided.
        if (Won is not null || SecondWindModal.Node.Active)
            return;

        Node.Active = true;
        GameAnalyticsService.Enqueue(new AnalyticEvent.DeathOccurred(Mode, Wave));
        if (!CanUseSecondWind())
        {
            ConcludeDefeat();
            return;
        }

        // The offer lifts this pause itself, both when it is declined and when the reward is
        // given.
        Hub.Gameplay.OnGamePaused.Invoke(true);
        SecondWindModal.Node.Active = adShown = true;
    }

    public void EnableVictory()
    {
        if (Won is not null)
            return;

        (Node.Active, SecondWindModal.Node.Active, Won) = (true, false, true);
        Hub.Gameplay.OnInteractableUI.Invoke(false);
        EnableGameOverContent();
        GameAnalyticsService.Enqueue(new AnalyticEvent.ArenaCompletedTime(Arena, Seconds));
        GameAnalyticsService.Enqueue(new AnalyticEvent.BattleCompleted(Arena, Seconds, win: true));
    }

    /// <summary>
    /// Won must be set before this call, as it picks the animation here and the sound later.
    /// </summary>
    public void EnableGameOverContent()
    {
        properAnimation = Won == true ? VictoryAnimation : DefeatAnimation;
        StartRoutine(FadeInterface());
        StartRoutine(Reveal());
    }

    public void ContinueToCounter()
    {
        rewardReveal.Node.Active = true;
        rewardReveal.Initialize();
        properAnimation?.Active = false;
    }

    public void ShowSummary() => (rewardReveal.Node.Active, summaryScreen.Node.Active) = (false, true);

    /// <summary>
    /// Reached through OnPlayerDeath, which ConcludeDefeat raises; a victory queues its own events
    /// instead.
    /// </summary>
    public void GADataPusher()
    {
        GameAnalyticsService.Enqueue(new AnalyticEvent.BattleCompleted(Arena, Seconds, win: false));
        GameAnalyticsService.Enqueue(new AnalyticEvent.PlayerLose(Arena, Mode, Seconds, Wave));
    }

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnPlayerAttemptDeath, EnableDefeat);
        Listen(Hub.Gameplay.OnSurvivorLevelOver, EnableVictory);
        Listen(Hub.Gameplay.OnPlayerDeath, GADataPusher);
        SecondWindModal.Declined += ConcludeDefeat;
        Node.Active = Content.Active = DefeatAnimation.Active = VictoryAnimation.Active = false;
        SecondWindModal.Node.Active = rewardReveal.Node.Active = summaryScreen.Node.Active = false;
    }

    /// <summary>
    /// Won is set before OnPlayerDeath is raised, so listeners already find the run decided and a
    /// new death attempt is turned away.
    /// </summary>
    void ConcludeDefeat()
    {
        Won = false;
        SpacetimeOps.FlushAll(bypass: true);
        Hub.Gameplay.OnPlayerDeath.Invoke();
        EnableGameOverContent();
    }

    IEnumerator<Wait> FadeInterface()
    {
        Widget[] groups = levelUpCanvas is null ? [interfaceCanvas] : [interfaceCanvas, levelUpCanvas];
        // The alpha falls from 1 to 0 in half a second. Taking the minimum keeps a group that is
        // already dimmer from brightening: one at 0.3 stays there until the fade has passed below
        // it.
        for (var alpha = 1f; alpha > 0; alpha -= Clock.Delta / FadeSeconds)
        {
            foreach (var group in groups)
                (group.Alpha, group.Interactable, group.BlocksInput) = (MathF.Min(group.Alpha, alpha), false, false);
            yield return Wait.Frame;
        }

        // Hidden outright, since an offer that was just taken would fade the display back in.
        foreach (var group in groups)
            group.Shown = false;
    }

    /// <summary>
    /// The statistics are taken one frame after the end and the music is stopped; the two seconds
    /// that follow outlast the fade, so the animation appears over a cleared interface.
    /// </summary>
    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Frame;
        summaryScreen.InitializeStats();
        Hub.Gameplay.Music_StopAll.Invoke();
        yield return Wait.Seconds(RevealSeconds);
        Content.Active = properAnimation!.Active = true;
        Sounds.Play(Won == true ? victorySFX : defeatSFX);
    }
}
