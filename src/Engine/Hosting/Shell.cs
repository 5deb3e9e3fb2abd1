namespace Gloamreach.Engine;

/// <summary>What the game can ask of the computer around it. A window supplies the real clipboard and browser.</summary>
public static class Shell
{
    /// <summary>Null when nothing is to be kept.</summary>
    public static string? DataFolder { get; private set; }

    public static string Version { get; } = typeof(Shell).Assembly.GetName().Version!.ToString(2);

    public static IDesktopServices Desktop { get; set; } = new NoDesktop();

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset(string? dataFolder) => (DataFolder, Desktop, QuitRequested) = (dataFolder, new NoDesktop(), false);

    sealed class NoDesktop : IDesktopServices
    {
        public string Clipboard { get; set; } = "";

        public string Language => SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable);

        public void OpenLink(string url) => Log.Info($"With no desktop, {url} is not opened.");

        public void KeepScreenOn() { }
    }
}

public interface IDesktopServices
{
    string Clipboard { get; set; }

    /// <summary>The language that the player has chosen for the system's interface, as a tag such as "ro-RO".</summary>
    string Language { get; }

    void OpenLink(string url);

    /// <summary>Keeps the display from sleeping while the game runs, where the system allows it.</summary>
    void KeepScreenOn();
}
