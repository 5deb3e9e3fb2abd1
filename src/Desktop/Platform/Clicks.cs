namespace Gloamreach.Desktop.Platform;

/// <summary>
/// raylib keeps only a button's latest state, and so loses a click that is quicker than a frame, as a touchpad's tap is.
/// Each system's own events for the left button are heard as they come, so that none is lost.
/// </summary>
static class Clicks
{
    /// <summary>The left button's changes, each with its place in the window, oldest first.</summary>
    public static Queue<(Vector2 At, bool Held)> Heard { get; } = [];

    /// <summary>Listens on the open window; if it cannot, the button has to be polled.</summary>
    public static bool Listen() =>
        OperatingSystem.IsLinux() ? X11Clicks.Listen()
        : OperatingSystem.IsWindows() ? WindowsClicks.Listen()
        : OperatingSystem.IsMacOS() && MacClicks.Listen();
}
