namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Turns its node about the vertical, in degrees a second.</summary>
public sealed class Rotate_Woble : Behaviour
{
    public float rotation;

    bool isPaused;

    public void PauseRotation(bool state) => isPaused = state;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnGamePaused, PauseRotation);

    protected override void EachStep()
    {
        if (!isPaused)
            Node.Rotate(0, rotation * Clock.Delta, 0);
    }
}
