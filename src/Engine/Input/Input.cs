namespace Gloamreach.Engine;

/// <summary>The mouse and keys as they stand this frame. The mouse is the game's one finger.</summary>
public static class Input
{
    internal static readonly HashSet<Key> Held = [], Changed = [];

    /// <summary>In window pixels, from the bottom left.</summary>
    public static Vector2 PointerPosition { get; internal set; }

    public static bool PointerHeld { get; internal set; }

    public static bool PointerPressed => PointerChanged && PointerHeld;

    public static bool PointerReleased => PointerChanged && !PointerHeld;

    /// <summary>Notches this frame; away from the player is positive.</summary>
    public static float Wheel { get; internal set; }

    public static string TypedText { get; internal set; } = "";

    internal static bool PointerChanged { get; set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Changed.Contains(key) && IsHeld(key);
}
