namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Keeps its node from turning with a parent.</summary>
public sealed class RotateIndependent : Behaviour
{
    /// <summary>The node whose turn is cancelled; its own parent when empty.</summary>
    public Node? dependancy;

    protected override void EachStep() => Node.LocalRotation = Quaternion.Inverse((dependancy ?? Node.Parent!).Rotation);
}
