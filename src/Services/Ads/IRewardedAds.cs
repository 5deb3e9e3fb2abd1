namespace Gloamreach.Services;

public interface IConsent
{
    bool CanRequestAds { get; }

    /// <summary>Updates what is known, and shows the consent form if one is required.</summary>
    Task Gather();

    /// <summary>Whether the player must be offered a way back to the choices.</summary>
    bool PrivacyOptionsRequired { get; }

    Task ShowPrivacyOptions();
}

public interface IRewardedAds
{
    Task Initialize();

    Task<IRewardedAd> Load(string unitId);
}

/// <summary>One loaded ad, good for one showing.</summary>
public interface IRewardedAd : IDisposable
{
    bool CanShow { get; }

    /// <summary>Completes when the ad closes. The reward may come on any thread, and a little after the close.</summary>
    Task Show(Action onReward);
}
