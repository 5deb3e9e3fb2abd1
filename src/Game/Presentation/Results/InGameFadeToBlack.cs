using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>Fades the run in once it is set up; on leaving, fades out, disembarks and opens the menu.</summary>
public sealed class InGameFadeToBlack : Behaviour
{
    const float ExitWait = 2;

    /// <summary>Leaves the run.</summary>
    public static Signal StartFade = new();

    StGateway? gateway;
    bool leaving, serverExit;

    /// <summary>Runs once, when the screen has next cleared.</summary>
    public static Action? OnFadeEnd { get; set; }

    Animator Animator => Node.Require<Animator>();

    public void FadeToBlack()
    {
        if (leaving)
            return;
        leaving = Node.Active = true;
        Animator.ResetTrigger("ToClear");
        Animator.SetTrigger("ToBlack");
    }

    public void FadeToClear()
    {
        Animator.ResetTrigger("ToBlack");
        Animator.SetTrigger("ToClear");
    }

    /// <summary>The allowance ends only now, so that the collection it has put off falls while the screen is black.</summary>
    public void AnimationEventEndFadeBlack()
    {
        Collections.AfterRun();
        OnFadeEnd = null;
        StartRoutine(Exit());
    }

    public void AnimationEventEndFadeClear()
    {
        OnFadeEnd?.Invoke();
        (Node.Active, OnFadeEnd) = (leaving, null);
    }

    public void DisembarkListener(StInstance _)
    {
        Log.Info("Disembarking from instance... B2");
        if (gateway?.MyInstance is not { Data.InstanceAddresser: 0 } home ||
            SpacetimeMirror.Entities.MyEntity?.Data.InstanceId != home.ServerId)
            return;

        Log.Info("Disembarking from instance... C");
        serverExit = true;
    }

    protected override void WhenCreated()
    {
        OnFadeEnd = null;
        Listen(StartFade, FadeToBlack);
        Listen(GameStateController.OnGameStateInitialized, FadeToClear);
    }

    protected override void WhenDisabled() => gateway?.LeaveUpdateListener(DisembarkListener);

    protected override void WhenDestroyed() => Collections.AfterRun();

    IEnumerator<Wait> Exit()
    {
        // Kills whose spawns the server has not yet confirmed could not be reported once the run is left, and go unpaid.
        yield return Wait.For(EnemySpawnManager.SettleKills());
        gateway = SpacetimeMirror.Initialized() ? SpacetimeMirror.Gateway : null;
        gateway?.JoinUpdateListener(DisembarkListener);

        // Asked twice, and then the menu opens whether or not the server has answered.
        for (var attempt = 0; attempt < 2 && !serverExit; attempt++)
        {
            SpacetimeMirror.Disembark();
            var deadline = Clock.Now + ExitWait / 2;
            yield return Wait.Until(() => serverExit || Clock.HasReached(deadline));
        }

        Scenes.Load(SceneIndex.Menu);
    }
}

/// <summary>Makes its button leave the run.</summary>
public sealed class ExitToMainButton : Behaviour
{
    public void ExitToMain()
    {
        Log.Info("Exit to main menu button pressed.");
        Node.Require<Button>().Interactable = false;
        InGameFadeToBlack.StartFade.Invoke();
    }

    protected override void WhenCreated() => Node.Require<Button>().Clicked += ExitToMain;
}
