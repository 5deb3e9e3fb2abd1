/*
 * Takes one rewarded ad from load to showing and back again. Show puts the loaded ad on screen,
 * hides the gameplay UI and waits for Present to say whether a reward was earned, then ends in
 * Reward or RestoreUIAndFail. Both go through Finish, which frees the slot, starts the next load
 * and brings the UI back a frame later. The onScreen field also marks which showing is current, so
 * the manager's watchdog can end one from outside while Present still waits.
 */
using Gloamreach.Services;
using static Gloamreach.Game.App.GoogleAdMobManager;

namespace Gloamreach.Game.App;

/// <summary>One ad slot: empty, loading, loaded or showing, and reloaded after every showing.</summary>
sealed class AdUnitState(GoogleAdMobManager manager, AdType type, string unitId)
{
    const string Tag = "[GoogleAdMobManager]";
    const float LateRewardSeconds = 0.5f;

    IRewardedAd? loadedAd, onScreen;
    bool isLoading;

    public AdType Type => type;

    public string UnitId => unitId;

    public Action? OnRewardGranted { get; set; }

    public Action? OnAdFailed { get; set; }

    public bool IsReady => loadedAd is { CanShow: true };

    public bool IsShowing => onScreen is not null;

    public async Task Load()
    {
        if (isLoading)
        {
            SpacetimeDebug.Log($"{Tag} Skipping load operation: {type} load routine is already running.");
            return;
        }

        SpacetimeDebug.Log($"{Tag} Starting loading process for {type}.");
        // An ad that was just shown is still held here, so it is released before its successor is
        // requested. Setting it to null also lets the loop below start.
        loadedAd?.Dispose();
        (loadedAd, isLoading) = (null, true);
        for (var attempt = 1; loadedAd is null && attempt <= manager.maxLoadAttempts; attempt++)
        {
            try
            {
                loadedAd = await Platform.Services.Ads.Load(unitId);
                SpacetimeDebug.Log($"{Tag} Successfully loaded and cached instance for {type}.");
            }
            catch (ServiceException exception)
            {
                SpacetimeDebug.LogError($"{Tag} Failed to load {type} ad. Error: {exception.Message}");
                // The wait doubles after each failure and is skipped after the last. With 3
                // attempts and a base of 2 seconds, it waits 2 seconds, then 4, then gives up.
                if (attempt < manager.maxLoadAttempts)
                    await Clock.Delay(manager.baseRetryDelaySeconds * (1 << (attempt - 1)));
            }
        }

        isLoading = false;
    }

    public async Task Show()
    {
        if (IsShowing)
        {
            SpacetimeDebug.LogWarning($"{Tag} Show request cancelled: {type} is already active on-screen.");
            return;
        }

        // An ad that has loaded may no longer be showable. Failing here also starts a new load
        // through Finish, so a later request can succeed.
        if (loadedAd is not { CanShow: true } ad)
        {
            SpacetimeDebug.LogWarning($"{Tag} Cannot show {type} ad. Cache structure empty or unavailable.");
            RestoreUIAndFail();
            return;
        }

        onScreen = ad;
        SafeInvoke(() => Hub.Gameplay.GloballySetUIActive.Invoke(false), "GloballyDisableUI(false) [hide]");
        var earned = await Present(ad);
        // The watchdog may have ended this showing during the wait, which clears onScreen. The
        // late result is then dropped, or the requester would hear of a reward after a failure.
        if (onScreen != ad)
            return;
        if (earned)
            await Reward();
        else
            RestoreUIAndFail();
    }

    public void RestoreUIAndFail()
    {
        Finish("failed").Forget();
        OnAdFailed?.Invoke();
    }

    async Task<bool> Present(IRewardedAd ad)
    {
        var reward = new TaskCompletionSource();
        try
        {
            await ad.Show(() => reward.TrySetResult());
        }
        catch (Exception exception)
        {
            SpacetimeDebug.LogError($"{Tag} {type} ad presentation failure: {exception.Message}");
            return false;
        }

        // The reward callback may arrive just after the ad closes, so a missing reward counts as
        // unearned only after this short wait.
        var earned = await Clock.Until(() => reward.Task.IsCompleted, LateRewardSeconds);
        if (earned)
            SpacetimeDebug.Log($"{Tag} SDK validation received: Reward earned for {type}.");
        SpacetimeDebug.Log($"{Tag} Fullscreen overlay dismissed for {type}. Reward Granted: {earned}");
        return earned;
    }

    async Task Reward()
    {
        SpacetimeDebug.Log($"{Tag} Processing earned reward: {type}");
        // Waiting for Finish brings the UI back before the listeners and the requester handle the
        // reward.
        await Finish("closed");
        SafeInvoke(Hub.Gameplay.OnPlayerAnimationSpawned.Invoke, "OnPlayerAnimationSpawned");
        GameAnalyticsService.Enqueue(new AnalyticEvent.AdViewed(type.ToString()));
        OnRewardGranted?.Invoke();
    }

    async Task Finish(string outcome)
    {
        // This is cleared before the load, which disposes the ad that was showing.
        onScreen = null;
        Load().Forget();
        await Clock.NextFrame();
        SafeInvoke(() => Hub.Gameplay.GloballySetUIActive.Invoke(true), $"GloballyDisableUI(True) [{outcome}]");
    }
}
