/*
 * Puts the offer up when its node is enabled and carries it to one of two ends. Claiming shows the
 * ad, whose callbacks then lead to AssignRewards or, on an error, to CancelDoubleRewards, the same
 * way out as declining. Each end leaves the resource overview either doubled or on its way to the
 * summary.
 */
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>Offers to double the run's currencies for an ad. The server does the doubling.</summary>
public sealed class DoubleRewardsUI : TimedOffer
{
    public UI_Closer offerWindow = null!;
    public ResourcesOverView_UI resourcesOverView = null!;
    public Button claimButton = null!, cancelButton = null!;

    /// <summary>The ad unit of the doubling.</summary>
    public static string UnitID => Ads.DoubleId;

    public void ClaimRewards()
    {
        // The countdown ends by clicking cancel, so it must stop before the ad or the offer could
        // be declined behind it.
        StopCountdown();
        offerWindow.Node.Active = false;
        Ads.ShowRewardedAd(UnitID);
    }

    public void CancelDoubleRewards()
    {
        StopCountdown();
        offerWindow.DisableUIElement();
        resourcesOverView.ProceedToSummary();
    }

    public void ActivateReward() => AfterAd(0, AssignRewards);

    public void DoubleRewardsAdError() => AfterAd(0, CancelDoubleRewards);

    public void AssignRewards()
    {
        resourcesOverView.DoubleUpRewards();
        SpacetimeMirror.DoubleRewards();
        Node.Active = false;
        GameAnalyticsService.Enqueue(new AnalyticEvent.DoubleRewardUsed(true, GameStateController.CurrentMode.ToString()));
    }

    protected override void WhenCreated()
    {
        Ads.RegisterReward(UnitID, ActivateReward, DoubleRewardsAdError);
        claimButton.Clicked += ClaimRewards;
        cancelButton.Clicked += CancelDoubleRewards;
    }

    protected override void WhenEnabled()
    {
        if (Ads.AdCanBeShown(UnitID))
        {
            StartCountdown(cancelButton.Click);
            return;
        }

        // With no ad to show, the offer counts as declined and the summary still follows.
        Node.Active = false;
        CancelDoubleRewards();
    }

    /// <summary>
    /// Clears the callbacks registered at creation, so that a late ad result does not reach a
    /// destroyed offer.
    /// </summary>
    protected override void WhenDestroyed() => GoogleAdMobManager.Instance?.RegisterReward(Ads.DoubleId, null, null);
}
