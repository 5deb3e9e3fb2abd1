namespace Gloamreach.Engine;

public enum LogLevel { Info, Warning, Error }

/// <param name="Quiet">A line that its writer's debug switch turned off: tools see it, the log file does not.</param>
public readonly record struct LogLine(LogLevel Level, string Text, bool Quiet = false);

public static class Log
{
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Write(new(LogLevel.Info, text));

    public static void Warning(string text) => Write(new(LogLevel.Warning, text));

    public static void Error(string text) => Write(new(LogLevel.Error, text));

    public static void Exception(Exception exception, string? where = null) =>
        Error(where is null ? exception.ToString() : $"{where}: {exception}");

    public static void Write(LogLine line) => Written?.Invoke(line);
}
