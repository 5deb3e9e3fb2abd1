namespace Gloamreach.Game.App;

/// <summary>A splash that can be held for a while and then faded away.</summary>
public sealed class SplashLoading : Behaviour
{
    const float HoldSeconds = 4, FadeSeconds = 1;

    public Image splash = null!;

    public void StartCampaign() { }

    public void StartSurivor() { }

    public IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(HoldSeconds);
        Tween.Value(Node, splash.Alpha, 0f, FadeSeconds, alpha => splash.Alpha = alpha);
        yield return Wait.Seconds(FadeSeconds);
    }
}
