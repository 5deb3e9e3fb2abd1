namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Plays an intro that settles into an idle loop, and then offers a way to continue.</summary>
public sealed class RiggedAnimationControler : Behaviour
{
    /// <summary>Its intro state goes on to its idle state by itself.</summary>
    public Animator skGraphic = null!;
    public Node continueButton = null!;
    public float timeToActivate = 2;
    public bool resetOnEnable;
    public string intro_name_override = "";

    bool hasPlayed;

    public void PlayRiggedAnimation()
    {
        hasPlayed = true;
        skGraphic.Play(intro_name_override == "" ? "intro" : intro_name_override);
        RunAfter(timeToActivate, EnableContinue);
    }

    public void EnableContinue() => continueButton.Active = true;

    protected override void WhenEnabled()
    {
        if (resetOnEnable || !hasPlayed)
            PlayRiggedAnimation();
    }
}
