/*
 * Answers for consent and rewarded ads from one object, going through the fault switches. Load
 * wraps the card callback in a new Card, whose Show pays the reward only if that callback returns
 * true.
 */
namespace Gloamreach.Services.Local;

/// <summary>Consent is always granted, and every ad is the game's own stand-in card.</summary>
sealed class LocalAds(Func<Task<bool>> showCard, ServiceFaults faults) : IConsent, IRewardedAds
{
    public bool CanRequestAds => !faults.IsDown(Service.Consent);

    public Task Gather() => faults.Reach(Service.Consent);

    public bool PrivacyOptionsRequired => false;

    public Task ShowPrivacyOptions() => Gather();

    public Task Initialize() => Task.CompletedTask;

    public async Task<IRewardedAd> Load(string unitId)
    {
        await faults.Reach(Service.AdLoad);
        return new Card(showCard, faults);
    }

    sealed class Card(Func<Task<bool>> show, ServiceFaults faults) : IRewardedAd
    {
        public bool CanShow { get; private set; } = true;

        public async Task Show(Action onReward)
        {
            // Cleared before the first await, so CanShow is already false while the showing runs
            // and stays false if it fails.
            CanShow = false;
            await faults.Reach(Service.AdShow);
            if (await show())
                onReward();
        }

        public void Dispose() => CanShow = false;
    }
}
