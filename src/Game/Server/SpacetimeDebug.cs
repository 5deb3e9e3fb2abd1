namespace Gloamreach.Game.Server;

/// <summary>
/// The one log of the server layer and the services around it. With debugging off its lines are quiet: tools see them, the
/// log file does not. Each line may also pop up as a toast for testers.
/// </summary>
public static class SpacetimeDebug
{
    public static bool DebugEnabled { get; set; } = true;

    public static bool DebugToast { get; set; }

    public static void SetActive(bool state) => DebugEnabled = state;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    /// <summary>Whether a line would be written or toasted: otherwise it need not be made.</summary>
    public static bool Kept => DebugEnabled || DebugToast;

    /// <summary>An info line behind a prefix, made only while debug lines are kept.</summary>
    public static void Note(string prefix, string text)
    {
        if (Kept)
            Log(prefix + text);
    }

    /// <inheritdoc cref="Note(string, string)"/>
    public static void Note(ref DebugText text)
    {
        if (text.Kept)
            Log(text.ToStringAndClear());
    }

    /// <inheritdoc cref="Note(string, string)"/>
    public static void Note(string prefix, ref DebugText text)
    {
        if (text.Kept)
            Log(prefix + text.ToStringAndClear());
    }

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogException(Exception error) => Write(LogLevel.Error, error);

    public static void ToastinDebug(object? message)
    {
        if (DebugToast && message is string text)
            SpacetimeService.Instance?.shell.ShowDebugToast(text);
    }

    static void Write(LogLevel level, object? message)
    {
        // A text as it is: formatting it would copy it.
        Engine.Log.Write(new LogLine(level, message as string ?? $"{message}", Quiet: !DebugEnabled));
        ToastinDebug(message);
    }
}
