using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>Gathers the player's consent for ads, then lets the boot go on, whatever the answer.</summary>
public sealed class GoogleAdsConcentControler : Behaviour
{
    const float PatienceSeconds = 30;

    public static bool CanRequestAds => Platform.Services.Consent.CanRequestAds;

    protected override void WhenStarted() => GatherConsent().Forget();

    static async Task GatherConsent()
    {
        if (!CanRequestAds)
        {
            var gathering = Platform.Services.Consent.Gather();
            await Clock.Until(() => gathering.IsCompleted, PatienceSeconds);
            if (gathering.Exception?.InnerException is ServiceException failure)
                Log.Warning("Failed to gather consent: " + failure.Message);
        }

        GameSceneLoader.OnLoadScene(SceneIndex.SignIn);
    }
}
