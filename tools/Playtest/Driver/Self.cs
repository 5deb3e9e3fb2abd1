using System.Diagnostics;

namespace Gloamreach.Playtest.Driver;

/// <summary>This program again, in a process of its own.</summary>
public static class Self
{
    /// <summary>
    /// Started as <c>dotnet Gloamreach.Playtest.dll</c>, the process is the runtime's, and the program its first argument.
    /// </summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        var program = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? new ProcessStartInfo(program, [typeof(Self).Assembly.Location, .. arguments])
            : new ProcessStartInfo(program, arguments);
    }

    /// <summary>Runs a command again, with settings that the runtime reads only as a process starts.</summary>
    /// <returns>Its exit code.</returns>
    public static int Run(IEnumerable<string> arguments, Dictionary<string, string> environment)
    {
        var start = StartInfo(arguments);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
