/*
 * Finds the player's interface language as a locale name. Preferred picks the path by system:
 * Windows turns the user's language id into a name, macOS takes the first of the preferred
 * languages, and elsewhere SystemLanguage works from the environment variables. An empty string
 * means that no language was found; a missing library or entry point ends the same way, with a
 * warning in the log.
 */
using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// The interface language from each system's own setting: a game started from Explorer or the Finder has no LANG.
/// Read natively, since the culture data is left out of the build.
/// </summary>
static unsafe partial class SystemLanguages
{
    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    const uint Utf8 = 0x08000100;

    public static string Preferred()
    {
        try
        {
            return OperatingSystem.IsWindows() ? Windows()
                : OperatingSystem.IsMacOS() ? Mac()
                : SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"[SystemLanguages] The system's language could not be read: {error.Message}");
            return "";
        }
    }

    static string Windows()
    {
        var name = stackalloc char[85];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, 85, 0);
        // The length counts the closing null: "en-US" gives 6, of which 5 are kept. 0 is a
        // failure, and 1 an empty name.
        return length > 1 ? new string(name, 0, length - 1) : "";
    }

    static string Mac()
    {
        // A Copy function hands over ownership, hence the release below; the array's elements are
        // only borrowed and last no longer than it does.
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0)
            return "";
        try
        {
            var name = stackalloc byte[64];
            // The count comes first, as an empty array has no index 0. A name that overflows the
            // 64 bytes, null included, gives false and so "".
            return CFArrayGetCount(languages) > 0 && CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), name, 64, Utf8)
                ? Marshal.PtrToStringUTF8((nint)name) ?? ""
                : "";
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32")]
    private static partial int LCIDToLocaleName(uint locale, char* name, int size, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    /// <summary>
    /// CoreFoundation's Boolean is one byte, where a Windows BOOL is four.
    /// </summary>
    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(nint text, byte* buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
