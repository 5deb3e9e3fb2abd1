using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Menu.Frame;

/// <summary>Fades the scene in as it opens and out before it is left, and starts its music.</summary>
public sealed class LoadingFader : Behaviour
{
    const string FirstTimer = "FirstTimer";

    public Action? onFadeStart, onFadeActive, onFadeComplete, FirstTimeRunEvent;
    public Widget cGroup = null!;
    public SampleLoopClip? mainTheme, ambienceTheme;
    public float fadeInDelay = 0.5f, fadeInDuration = 1, fadeOutDuration = 1;

    /// <summary>Fades out. The screen then stays dark: whoever listens to <see cref="onFadeActive"/> changes the scene.</summary>
    public void PlayGame() => Begin(FadeOut());

    public void PlayCustom() => PlayGame();

    /// <summary>Gives the screen back, when the change of scene that it was darkened for cannot go ahead.</summary>
    public void Reopen() => Begin(FadeIn());

    public void FirstTimeRun()
    {
        if (Settings.GetInt(FirstTimer) == 1)
            return;
        FirstTimeRunEvent?.Invoke();
        Settings.Set(FirstTimer, 1);
    }

    protected override void WhenCreated() => Begin(FadeIn());

    protected override void WhenStarted()
    {
        if (mainTheme is not null)
            Hub.Gameplay.Music_PlayAsMainTheme.Invoke(mainTheme);
        if (ambienceTheme is not null)
            Hub.Gameplay.Music_PlayAmbience.Invoke(ambienceTheme);
    }

    void Begin(IEnumerator<Wait> fade)
    {
        StopAllRoutines();
        cGroup.Shown = cGroup.BlocksInput = true;
        StartRoutine(fade);
    }

    IEnumerator<Wait> FadeIn()
    {
        cGroup.Alpha = 1;
        yield return Wait.Seconds(fadeInDelay);
        for (var timer = fadeInDuration; timer > 0;)
        {
            cGroup.Alpha = (timer -= Clock.Delta) / fadeInDuration;
            yield return Wait.Frame;
        }

        cGroup.Shown = cGroup.BlocksInput = false;
        FirstTimeRun();
        onFadeComplete?.Invoke();
    }

    IEnumerator<Wait> FadeOut()
    {
        onFadeStart?.Invoke();
        for (var timer = 0f; timer < fadeOutDuration;)
        {
            cGroup.Alpha = Maths.Clamp01((timer += Clock.Delta) / fadeOutDuration);
            yield return Wait.Frame;
        }

        onFadeActive?.Invoke();
    }
}
