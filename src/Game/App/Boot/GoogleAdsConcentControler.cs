namespace Gloamreach.Game.App;

/// <summary>Gathers the player's consent for ads, then lets the boot go on, whatever the answer.</summary>
public sealed class GoogleAdsConcentControler : Behaviour
{
    const float PatienceSeconds = 30;

    public static bool CanRequestAds => Platform.Services.Consent.CanRequestAds;

    /// <summary>Shows the consent form if one is required, and gives the error's text if that fails.</summary>
    public static async Task<string?> GatherConsent()
    {
        var gathering = Platform.Services.Consent.Gather();
        await Clock.Until(() => gathering.IsCompleted, PatienceSeconds);
        return gathering.Exception?.InnerException?.Message;
    }

    public static void WaitforConnection() => GameSceneLoader.OnLoadScene(SceneIndex.SignIn);

    protected override void WhenStarted() => AskThenGoOn().Forget();

    static async Task AskThenGoOn()
    {
        if (!CanRequestAds && await GatherConsent() is { } error)
            Log.Warning("Failed to gather consent: " + error);
        WaitforConnection();
    }
}
