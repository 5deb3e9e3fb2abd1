namespace Gloamreach.Engine;

/// <summary>The interface language that a Unix-like system names in its environment.</summary>
public static class SystemLanguage
{
    // The first that is set wins, as it does for the system's own programs.
    static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>A tag such as "ro-RO", or empty where none is set or the setting is the plain C locale.</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        var setting = Variables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
        var name = setting.Split(':')[0].Split('.', '@')[0].Replace('_', '-');
        return name is "C" or "POSIX" ? "" : name;
    }
}
