namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Spins its node, in degrees a second about its own axes.</summary>
public sealed class Effect_Rotate : Behaviour
{
    public float xRotation, yRotation, zRotation;
    public bool isPausable = true;

    public void SetRotator(float x, float y, float z) => (xRotation, yRotation, zRotation) = (x, y, z);

    protected override void EachStep()
    {
        var step = isPausable ? Unpaused.Delta : Clock.Delta;
        Node.Rotate(xRotation * step, yRotation * step, zRotation * step);
    }
}
