namespace Gloamreach.Game.Server;

/// <summary>The server layer's log. Its lines reach the log file only while debugging is on.</summary>
public static class SpacetimeDebug
{
    public static bool DebugEnabled { get; set; }

    public static void Log(string text) => Write(LogLevel.Info, text);

    public static void LogWarning(string text) => Write(LogLevel.Warning, text);

    public static void LogError(string text) => Write(LogLevel.Error, text);

    static void Write(LogLevel level, string text) => Engine.Log.Write(new(level, text, Quiet: !DebugEnabled));
}
