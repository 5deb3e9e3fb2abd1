namespace Gloamreach.Game.App;

/// <summary>Gathers the player's consent for ads, then lets the boot go on, whatever the answer.</summary>
public sealed class GoogleAdsConcentControler : Behaviour
{
    const float PatienceSeconds = 30;

    public static bool CanRequestAds => Platform.Services.Consent.CanRequestAds;

    /// <summary>Shows the consent form if one is required; <paramref name="onComplete"/> gets the error's text, or null.</summary>
    public static void GatherConsent(Action<string?> onComplete) => Gather(onComplete).Forget();

    public static void WaitforConnection() => GameSceneLoader.OnLoadScene?.Invoke(SceneIndex.SignIn);

    protected override void WhenStarted()
    {
        if (CanRequestAds)
            AskOncePublished().Forget();
        else
            GatherConsent(OnConsentGathered);
    }

    // The loader publishes its operation only once the online services have started; a request before then would be lost.
    static async Task AskOncePublished()
    {
        await Clock.Until(() => GameSceneLoader.OnLoadScene is not null);
        WaitforConnection();
    }

    static async Task Gather(Action<string?> onComplete)
    {
        var gathering = Platform.Services.Consent.Gather();
        await Clock.Until(() => gathering.IsCompleted, PatienceSeconds);
        onComplete(gathering.Exception?.InnerException?.Message);
    }

    static void OnConsentGathered(string? error)
    {
        if (error is not null)
            Log.Warning("Failed to gather consent: " + error);
        AskOncePublished().Forget();
    }
}
