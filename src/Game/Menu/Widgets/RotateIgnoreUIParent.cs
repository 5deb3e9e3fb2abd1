namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Stays upright however its parents turn.</summary>
public sealed class RotateIgnoreUIParent : Behaviour
{
    protected override void AfterFrame() => Node.Rotation = Quaternion.Identity;
}
