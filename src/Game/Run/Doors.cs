using Gloamreach.Game.Presentation.Results;

namespace Gloamreach.Game.Run;

/// <summary>A way out of the run. It hides itself until something opens it.</summary>
public sealed class ExitDoor : Behaviour, IContactListener
{
    public LayerMask ContactLayers => LayerMask.All;

    public void ContactBegan(in Contact contact)
    {
        InGameFadeToBlack.StartFade.Invoke();
        RunAfter(1, () => Hub.Gameplay.OnPlayerExitedLevel.Invoke());
    }

    protected override void WhenCreated() => Node.Active = false;
}

/// <summary>Opens a door once every enemy is dead.</summary>
public sealed class DoorAnimationControl : Behaviour
{
    public void OpenDoor() => Node.Require<Animator>().SetTrigger("Open");

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnAllEnemiesDead, OpenDoor);
}
