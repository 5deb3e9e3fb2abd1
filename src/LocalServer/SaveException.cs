namespace Gloamreach.LocalServer;

/// <summary>The save cannot be used; the message says why, in words fit for the player.</summary>
public sealed class SaveException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>How a file that another process holds is told: by errno on Linux and macOS, and by HRESULT on Windows.</summary>
    public static readonly int HeldByAnother =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11;
}
