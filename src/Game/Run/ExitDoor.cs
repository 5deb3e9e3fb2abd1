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
