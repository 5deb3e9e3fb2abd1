using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Gloamreach.Desktop;

namespace Gloamreach.Playtest.Driver;

/// <summary>An Xvfb screen for tools and tests, which becomes this process's display. Dispose of it after the window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process keeper;

    VirtualDisplay(Process keeper) => this.keeper = keeper;

    /// <summary>Starts one only when there is no display already.</summary>
    public static VirtualDisplay? StartIfNeeded() => GameWindow.CanOpen ? null : Start();

    public static VirtualDisplay Start()
    {
        // The shell ends the server when its input closes, which happens even if this process is killed.
        const string Script =
            "Xvfb -displayfd 1 -noreset -nolisten tcp -screen 0 2560x1600x24 2>/dev/null & exec >&-; read _; kill $!";
        try
        {
            var keeper = Process.Start(new ProcessStartInfo("sh", ["-c", Script])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            string name = $":{keeper.StandardOutput.ReadLine() ?? throw Missing()}";

            // The runtime keeps its own copy of the environment, which native libraries never see.
            Environment.SetEnvironmentVariable("DISPLAY", name);
            setenv("DISPLAY", name, overwrite: 1);
            return new VirtualDisplay(keeper);
        }
        catch (Win32Exception)
        {
            throw Missing();
        }
    }

    public void Dispose()
    {
        keeper.StandardInput.Close();
        keeper.WaitForExit();
        keeper.Dispose();
    }

    static NoDisplayException Missing() => new("There is no display, and Xvfb could not be started in its place.");

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
