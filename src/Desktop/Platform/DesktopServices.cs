using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Gloamreach.Desktop.Platform;

/// <summary>The real clipboard, browser and language.</summary>
sealed class DesktopServices : IDesktopServices
{
    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public string Language { get; } = SystemLanguages.Preferred();

    public void KeepScreenOn() => ScreenAwake.Keep();

    /// <summary>
    /// Links may come from the server, so only web and mail addresses are opened, and never through a shell command.
    /// </summary>
    public void OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"[DesktopServices] '{url}' is not a link that may be opened.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"[DesktopServices] {link} could not be opened: {failure.Message}");
        }
    }
}
