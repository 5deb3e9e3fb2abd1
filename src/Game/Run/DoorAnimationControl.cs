namespace Gloamreach.Game.Run;

/// <summary>Opens a door once every enemy is dead.</summary>
public sealed class DoorAnimationControl : Behaviour
{
    public void OpenDoor() => Node.Require<Animator>().SetTrigger("Open");

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnAllEnemiesDead, OpenDoor);
}
