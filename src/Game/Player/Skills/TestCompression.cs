namespace Gloamreach.Game.Player.Skills;

/// <summary>A marker that a template may carry; it has no behaviour of its own.</summary>
public sealed class TestCompression : Behaviour
{
}
