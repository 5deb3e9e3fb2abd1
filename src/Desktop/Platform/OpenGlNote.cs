namespace Gloamreach.Desktop.Platform;

/// <summary>
/// Asking the display for OpenGL takes a tenth of a second of every start, so the yes of a window that opened is kept in a
/// folder, with what the answer depends on: the display and its server, the system's libraries, the kernel, this build
/// and the variables that steer the driver. While a window opens on the note's word the note is set aside, so that a
/// start that the window takes down leaves the next one to ask again, and to say why.
/// </summary>
public static class OpenGlNote
{
    const string FileName = "opengl-checked";

    static readonly string[] Steering = ["LIBGL_", "MESA_", "GALLIUM_", "__GL", "__EGL", "__NV", "DRI_", "LD_"];

    /// <summary>Whether a window opened in this folder under everything that holds now.</summary>
    public static bool Holds(string folder)
    {
        if (Key() is not { } key)
            return false;
        try
        {
            return File.ReadAllText(Path.Combine(folder, FileName)) == key;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    internal static void SetAside(string folder) => Try(() => File.Delete(Path.Combine(folder, FileName)));

    internal static void Write(string folder)
    {
        if (Key() is { } key)
            Try(() => File.WriteAllText(Path.Combine(folder, FileName), key));
    }

    // Only where the answer is asked for: elsewhere it is a yes at no cost.
    static string? Key()
    {
        if (!OperatingSystem.IsLinux() || DisplayCheck.Server is not { } server)
            return null;

        var settings = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(name => Steering.Any(name.StartsWith)).Order(StringComparer.Ordinal)
            .Select(name => $"{name}={Environment.GetEnvironmentVariable(name)}");
        return string.Join('\n', [
            $"display {Environment.GetEnvironmentVariable("DISPLAY")} {server}",
            $"kernel {Read("/proc/sys/kernel/osrelease")}",
            // Rewritten whenever a library, a driver among them, is installed or removed.
            $"libraries {Stamp("/etc/ld.so.cache")}",
            $"build {Stamp(typeof(OpenGlNote).Assembly.Location)}",
            .. settings,
        ]);
    }

    static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (IOException)
        {
            return "";
        }
    }

    static string Stamp(string path)
    {
        var file = new FileInfo(path);
        return path != "" && file.Exists ? $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}" : "";
    }

    // A folder that cannot be written is reported elsewhere; here it only means asking at every start.
    static void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
