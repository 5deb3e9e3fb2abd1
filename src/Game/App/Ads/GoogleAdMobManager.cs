/*
 * Owns one slot for each ad type and starts loading them once consent allows ads and the ad
 * service is initialised. Callers register callbacks by unit id, ask whether an ad can be shown
 * and then request it by id or type; the slot does the rest. When the game resumes with an ad
 * still marked as showing, a watchdog gives the callback a grace period and then forces the slot
 * to fail, so the UI comes back.
 */
namespace Gloamreach.Game.App;

/// <summary>The one door to rewarded ads. It keeps an ad ready for each reward that the game offers.</summary>
public sealed class GoogleAdMobManager : PersistentSingleton<GoogleAdMobManager>
{
    public int maxLoadAttempts = 3;
    public float baseRetryDelaySeconds = 2, watchdogGraceSeconds = 2;

    AdUnitState[] adUnits = [];
    bool isInitialized;
    Routine? watchdog;

    public enum AdType { Reroll, DoubleUp, SecondWind }

    public string RerollId => Platform.Build.RerollAdUnit;

    public string DoubleId => Platform.Build.DoubleUpAdUnit;

    public string SecondId => Platform.Build.SecondWindAdUnit;

    /// <summary>The Android ids serve every computer that the game runs on.</summary>
    public static string GetPlatformId(string androidId, string iosId, string testId) => androidId;

    /// <summary>Replaces the slot's earlier requester.</summary>
    public void RegisterReward(string unitId, Action? rewardCallback, Action? errorCallback)
    {
        // An id that matches no slot is ignored. If two slots had the same id, the first would
        // take the callbacks.
        if (SlotOf(unitId) is { } slot)
            (slot.OnRewardGranted, slot.OnAdFailed) = (rewardCallback, errorCallback);
    }

    public bool AdCanBeShown(string unitId) => SlotOf(unitId) is { } slot && CanShowAd(slot.Type);

    public bool CanShowAd(AdType type) => isInitialized && adUnits[(int)type].IsReady;

    public void ShowRewardedAd(string unitId)
    {
        if (SlotOf(unitId) is { } slot)
            ShowRewardedAd(slot.Type);
    }

    public void ShowRewardedAd(AdType type)
    {
        SpacetimeDebug.Log($"[GoogleAdMobManager] Attempting deployment routine for AdType: {type}");
        if (isInitialized)
            adUnits[(int)type].Show().Forget();
    }

    /// <summary>
    /// Logs what a listener throws instead of passing it on, so the caller's next steps still run.
    /// A listener that fails while the UI is being hidden does not stop the ad from being
    /// presented.
    /// </summary>
    internal static void SafeInvoke(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            SpacetimeDebug.LogError($"[GoogleAdMobManager] Exception during ({context}): {exception.Message}");
        }
    }

    protected override void WhenFirstCreated()
    {
        SpacetimeDebug.Log(
            $"[GoogleAdMobManager] Registering IDs -> Reroll: {RerollId}, DoubleUp: {DoubleId}, SecondWind: {SecondId}");
        // The order must follow AdType, because CanShowAd and ShowRewardedAd use the enum value as
        // the index. SecondWind is 2, so its slot comes third.
        adUnits =
            [new(this, AdType.Reroll, RerollId), new(this, AdType.DoubleUp, DoubleId), new(this, AdType.SecondWind, SecondId)];
        InitializeOnConsent().Forget();
    }

    protected override void WhenSuspended(bool suspended)
    {
        if (suspended || Array.Find(adUnits, slot => slot.IsShowing) is not { } showing)
            return;
        // A second resume replaces the running watchdog, so the grace period starts again.
        watchdog?.Stop();
        watchdog = StartRoutine(Watch(showing));
    }

    AdUnitState? SlotOf(string unitId) => Array.Find(adUnits, slot => slot.UnitId == unitId);

    async Task InitializeOnConsent()
    {
        // This wait has no time limit: without consent, nothing loads and CanShowAd stays false.
        await Clock.Until(() => Platform.Services.Consent.CanRequestAds);
        await Platform.Services.Ads.Initialize();
        isInitialized = true;
        SpacetimeDebug.Log("[GoogleAdMobManager] Beginning bulk load sequence for all registered ad types.");
        foreach (var slot in adUnits)
            slot.Load().Forget();
        SafeInvoke(Hub.Gameplay.OnAdMobInit.Invoke, "OnAdMobInit");
    }

    IEnumerator<Wait> Watch(AdUnitState slot)
    {
        // An ad that still covers the game is not lost, however long it takes.
        yield return Wait.While(() => StandInAd.IsOnScreen);
        yield return Wait.RealSeconds(watchdogGraceSeconds);
        // The ad's own result may have arrived during the grace period, and the slot has then
        // already finished.
        if (!slot.IsShowing)
            yield break;
        SpacetimeDebug.LogWarning(
            $"[GoogleAdMobManager] Watchdog: no SDK callback arrived for {slot.Type} after resume. Forcing recovery.");
        slot.RestoreUIAndFail();
    }
}
