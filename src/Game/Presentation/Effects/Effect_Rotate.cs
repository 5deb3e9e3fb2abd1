namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Spins its node, in degrees a second about its own axes.</summary>
public sealed class Effect_Rotate : Behaviour
{
    public float xRotation, yRotation, zRotation;
    public bool isPausable = true;

    // A step's turn is the same from step to step, so its sines are worked out again only when the speed or the step changes.
    Quaternion turn;
    Vector4 turnFor = new(float.NaN);

    bool isPaused;

    public void SetRotator(float x, float y, float z) => (xRotation, yRotation, zRotation) = (x, y, z);

    public void PauseRotation(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        if (isPausable)
            Listen(Hub.Gameplay.OnGamePaused, PauseRotation);
    }

    protected override void EachStep()
    {
        var step = isPaused ? 0 : Clock.Delta;
        var wanted = new Vector4(xRotation, yRotation, zRotation, step);
        if (wanted != turnFor)
            (turn, turnFor) = (Quaternion.FromDegrees(xRotation * step, yRotation * step, zRotation * step), wanted);
        Node.Rotate(turn);
    }
}
