namespace Gloamreach.Game.Presentation.Controls;

/// <summary>Moves a decorative knob with the keys.</summary>
public sealed class JoystickFakeHandle : Behaviour
{
    public Widget fakeHandle = null!, background = null!;
    public float handleRange = 0.8f;

    protected override void EachFrame() => fakeHandle.Offset = handleRange * ArenaJoystick.KeyAxes * background.Size / 2;
}
