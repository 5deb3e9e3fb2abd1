using Gloamreach.Game.Player;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>The second wind: a full life and a cleared arena, for an ad.</summary>
public sealed class OnDeathOffer : TimedOffer
{
    const float ReviveDelay = 0.5f, FailureWait = 5, EffectSeconds = 1;

    public Node? reviveVFX;
    public Widget cGroup = null!;
    public Button revivePostiveBtn = null!, reviveNegativeBtn = null!;
    public SoundClip countdownJingle = null!;

    /// <summary>By the button, by the countdown or by an ad that failed.</summary>
    public Action? Declined;

    Routine? reviveErrorRoutine;
    bool answered;

    /// <summary>The ad unit of the second wind.</summary>
    public static string UnitID => Ads.SecondId;

    public void PosittiveAndswer()
    {
        StopCountdown();
        cGroup.Shown = false;
        Ads.ShowRewardedAd(UnitID);
    }

    public void NegativeAnswer()
    {
        if (answered)
            return;
        answered = true;
        Close();
        Hub.Gameplay.OnGamePaused.Invoke(false);
        Declined?.Invoke();
    }

    public void ApplyReward()
    {
        if (answered || !Node.ActiveInTree)
            return;
        answered = true;
        reviveErrorRoutine?.Stop();
        AfterAd(ReviveDelay, RewardSecondWind);
    }

    // A reward can still arrive after an ad has been reported as failed.
    public void ReviveAdErrorCallback()
    {
        if (Node.ActiveInTree && !answered)
            reviveErrorRoutine = AfterAd(FailureWait, NegativeAnswer);
    }

    public void RewardSecondWind()
    {
        if (PlayerEntity.PlayerEntityExternalRef is { } champion)
            reviveVFX?.Copy(champion.Node.Position, Quaternion.Identity).Destroy(EffectSeconds);

        var hub = Hub.Gameplay;
        hub.OnHealthOrbPicked.Invoke(100);
        hub.OnGamePaused.Invoke(false);
        hub.OnPlayerSetControl.Invoke(true, "Second wind");
        hub.OnInteractableUI.Invoke(true);
        hub.OnKillEverything.Invoke();
        hub.OnMagnetPicked.Invoke();
        GameAnalyticsService.Enqueue(new AnalyticEvent.ReviveUsed("Second Wind Ad"));
        Close();
    }

    protected override void WhenCreated()
    {
        Ads.RegisterReward(UnitID, ApplyReward, ReviveAdErrorCallback);
        revivePostiveBtn.Clicked += PosittiveAndswer;
        reviveNegativeBtn.Clicked += NegativeAnswer;
    }

    protected override void WhenEnabled()
    {
        StartCountdown(NegativeAnswer);
        Hub.Gameplay.Music_PlayJingle.Invoke(countdownJingle);
    }

    // The ads service outlives the scene, and must not keep it alive.
    protected override void WhenDestroyed() => GoogleAdMobManager.Instance?.RegisterReward(Ads.SecondId, null, null);

    void Close()
    {
        Hub.Gameplay.Music_StopJingle.Invoke();
        Node.Active = false;
    }
}
