using Gloamreach.Services;

namespace Gloamreach.Game.Menu.Options;

/// <summary>Opens the consent form's privacy options, where the law asks for a way back to them.</summary>
public sealed class AdsPrivacyButton : Behaviour
{
    public Button button = null!;

    static IConsent Consent => Platform.Services.Consent;

    public static async Task OpenPrivacyOptions()
    {
        try
        {
            await Consent.ShowPrivacyOptions();
        }
        catch (ServiceException error)
        {
            Log.Error($"Failed to show privacy options form: {error.Message}");
        }
    }

    protected override void WhenStarted()
    {
        button.Clicked += () => OpenPrivacyOptions().Forget();
        button.Shown = Consent.PrivacyOptionsRequired;
    }
}
