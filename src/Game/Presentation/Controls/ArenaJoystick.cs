namespace Gloamreach.Game.Presentation.Controls;

/// <summary>The stick that steers the champion. The keys lean it too, so everything reads one direction.</summary>
public sealed class ArenaJoystick : Joystick
{
    public static Signal<ArenaJoystick> onJoyAdded = new();

    /// <summary>Each live stick joins with a function that gives itself; the last one joined answers.</summary>
    public static Func<ArenaJoystick>? onSetupJoyStick;

    /// <summary>The stick of the current scene, if it has one.</summary>
    public static ArenaJoystick? JoyStick => onSetupJoyStick?.Invoke();

    Func<ArenaJoystick>? setup;

    /// <summary>What WASD or the arrows say, from -1 to 1 on each axis.</summary>
    public static Vector2 KeyAxes =>
        new(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));

    protected override void WhenCreated()
    {
        base.WhenCreated();
        setup = () => this;
        onSetupJoyStick += setup;
        onJoyAdded.Invoke(this);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        onSetupJoyStick -= setup;
    }

    /// <summary>Where it leans in this very step: a key counts in the frame it went down.</summary>
    public Vector2 Read()
    {
        Push(KeyAxes);
        return Direction;
    }

    protected override void EachFrame() => Push(KeyAxes);

    static int Held(Key letter, Key arrow) => !UiInput.IsTyping && (Input.IsHeld(letter) || Input.IsHeld(arrow)) ? 1 : 0;
}
