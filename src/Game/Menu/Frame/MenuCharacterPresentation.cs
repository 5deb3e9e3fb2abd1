namespace Gloamreach.Game.Menu.Frame;

/// <summary>Has whoever stands on the podium show off an attack now and then.</summary>
public sealed class MenuCharacterPresentation : Behaviour
{
    public float triggerTimer = 8;

    float timeToTrigger;

    public void Attack()
    {
        // Looked up each time, because the figure changes with the selection.
        foreach (var animator in Node.GetAllInChildren<Animator>(includeInactive: true))
            animator.SetTrigger("Attack");
        timeToTrigger = triggerTimer;
    }

    protected override void WhenCreated() => timeToTrigger = triggerTimer;

    protected override void EachFrame()
    {
        if ((timeToTrigger -= Clock.Delta) < 0)
            Attack();
    }
}

/// <summary>Shows the champion's model for as long as its own panel is shown.</summary>
public sealed class MainCharacterModelControler : Behaviour
{
    public Node CharacterPresentation = null!;

    protected override void WhenEnabled() => CharacterPresentation.Active = true;

    protected override void WhenDisabled() => CharacterPresentation.Active = false;
}
