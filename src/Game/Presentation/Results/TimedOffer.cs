namespace Gloamreach.Game.Presentation.Results;

/// <summary>An offer of a reward for watching an ad, which lapses when its bar has run out.</summary>
public abstract class TimedOffer : Behaviour
{
    public Image exitTimerBar = null!;
    public float exitDuration = 7;

    Routine? countdown;

    protected static GoogleAdMobManager Ads => GoogleAdMobManager.Instance!;

    protected void StartCountdown(Action lapsed)
    {
        StopCountdown();
        countdown = StartRoutine(CountDown(lapsed));
    }

    protected void StopCountdown() => countdown?.Stop();

    /// <summary>Acts once the ad has gone and the game is on screen again, unless the run has been left meanwhile.</summary>
    protected Routine AfterAd(float realSeconds, Action act)
    {
        return Ads.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            yield return Wait.EndOfFrame;
            yield return Wait.RealSeconds(realSeconds);
            if (!IsDestroyed)
                act();
        }
    }

    IEnumerator<Wait> CountDown(Action lapsed)
    {
        for (var exitTime = exitDuration; exitTime > 0; exitTime -= Clock.Delta)
        {
            exitTimerBar.Fill = exitTime / exitDuration;
            yield return Wait.Frame;
        }

        lapsed();
    }
}
