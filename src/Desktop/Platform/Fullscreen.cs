using Raylib_cs;

namespace Gloamreach.Desktop.Platform;

/// <summary>F11 fills the screen, and the game starts the next time as it was left.</summary>
static class Fullscreen
{
    const string Setting = "fullScreen";

    static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static void Restore()
    {
        if (Settings.GetInt(Setting) == 1 && !IsOn)
            Raylib.ToggleBorderlessWindowed();
    }

    public static void Toggle()
    {
        Raylib.ToggleBorderlessWindowed();
        Settings.Set(Setting, IsOn ? 1 : 0);
    }
}
