namespace Gloamreach.Engine;

/// <summary>The surface that the game is laid out for, whether or not a window shows it.</summary>
public static class Display
{
    public static readonly Vector2 DefaultSize = new(1280, 720);

    /// <summary>In pixels; set by the window.</summary>
    public static Vector2 Size { get; set; } = DefaultSize;

    public static float Aspect => Size.X / Size.Y;

    /// <summary>Frames a second that the game asks for; 0 or less leaves it to the monitor.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Whether anyone may look. While it is false, work that only changes pixels can be skipped.</summary>
    public static bool IsDrawn { get; set; }

    /// <summary>Off, drawing leaves out what is only polish, for the sake of speed.</summary>
    public static bool HighQuality { get; set; } = true;

    /// <summary>
    /// Whether a processor stands in for a graphics card. Then every blended pixel is dear, and what would hardly be seen
    /// under something else may be left out.
    /// </summary>
    public static bool DrawnByProcessor { get; set; }

    internal static void Reset() =>
        (Size, TargetFrameRate, IsDrawn, HighQuality, DrawnByProcessor) = (DefaultSize, 0, false, true, false);
}
