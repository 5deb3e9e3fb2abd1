using System.CommandLine;

namespace Gloamreach.Launcher;

public static class CommandLine
{
    /// <summary>Runs the command. A bad argument gets one line, not the whole help.</summary>
    public static int Run(this RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke();
        Console.Error.WriteLine($"{first.Message.ReplaceLineEndings(" ")} See --help.");
        return 2;
    }
}
