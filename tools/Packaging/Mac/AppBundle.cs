/*
 * Moves a published folder's contents into an application bundle inside that same folder, then
 * adds the icon, the signatures and the Info.plist. Make writes the Info.plist last, because the
 * system version it states is gathered from the Mach-O files while their signatures are checked.
 * StatedMinimum reads that version back from a finished bundle.
 */
using System.Security;
using Gloamreach.Packaging.Icon;

namespace Gloamreach.Packaging.Mac;

/// <summary>Turns a published folder into the application bundle that a Mac's Finder starts.</summary>
static class AppBundle
{
    public const string Name = "Gloamreach.app", Executable = "Gloamreach";

    public static void Make(string folder, string version)
    {
        var bundle = Path.Combine(folder, Name);
        // The published files are moved, not copied, so an earlier bundle holds the only ones from
        // its run. The folder must be published afresh before each call.
        if (Directory.Exists(bundle))
            Directory.Delete(bundle, recursive: true);

        var code = Directory.CreateDirectory(Path.Combine(bundle, "Contents", "MacOS")).FullName;
        var resources = Directory.CreateDirectory(Path.Combine(bundle, "Contents", "Resources")).FullName;
        // The list is taken in full before anything moves, since the moves change the folder being
        // read. The bundle is left out because it cannot be moved into itself.
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder).Where(entry => entry != bundle).ToList())
        {
            var target = Path.Combine(code, Path.GetFileName(entry));
            if (Directory.Exists(entry))
                Directory.Move(entry, target);
            else
                File.Move(entry, target);
        }

        File.WriteAllBytes(Path.Combine(resources, "Gloamreach.icns"), IconFiles.Icns());
        // This ends as the highest minimum of all the files, and at least 10.0, because the game
        // needs every one of them to load: 11.0 and 12.3 give 12.3.
        Version oldest = new(10, 0);
        foreach (var path in Directory.EnumerateFiles(code, "*", SearchOption.AllDirectories).Where(MachFile.Is))
        {
            // A signature that holds is kept, since it may be its maker's own.
            var slices = MachFile.Slices(path);
            if (!slices.All(AdHocSignature.IsValid))
            {
                // Sign works on a file of one architecture only, so a universal file has to arrive
                // with each slice validly signed.
                if (slices.Count > 1)
                    throw new InvalidDataException($"{path} is a universal file with code that is not signed.");
                AdHocSignature.Sign(path);
            }

            foreach (var minimum in slices.Select(slice => slice.MinimumSystem).OfType<Version>())
                oldest = minimum > oldest ? minimum : oldest;
        }

        File.WriteAllText(Path.Combine(bundle, "Contents", "Info.plist"), InfoList(version, oldest));
    }

    /// <summary>The system that the bundle asks for, as its Info.plist states it.</summary>
    public static Version? StatedMinimum(string bundle)
    {
        var list = File.ReadAllText(Path.Combine(bundle, "Contents", "Info.plist"));
        // The pattern allows only white space between key and value, which is how InfoList lays
        // them out. Without a match the answer is null.
        var match = System.Text.RegularExpressions.Regex.Match(list,
            @"<key>LSMinimumSystemVersion</key>\s*<string>([0-9.]+)</string>");
        return match.Success ? Version.Parse(match.Groups[1].Value) : null;
    }

    static string InfoList(string version, Version minimum)
    {
        (string Key, string Value)[] entries =
        [
            ("CFBundleName", "Gloamreach"), ("CFBundleDisplayName", "Gloamreach"),
            ("CFBundleIdentifier", "com.gloamreach.game"), ("CFBundleExecutable", Executable),
            ("CFBundleIconFile", "Gloamreach"), ("CFBundlePackageType", "APPL"), ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleShortVersionString", version), ("CFBundleVersion", version),
            ("LSMinimumSystemVersion", $"{minimum.Major}.{Math.Max(0, minimum.Minor)}"),
            ("LSApplicationCategoryType", "public.app-category.action-games"),
        ];
        // Escaping keeps the XML well formed when a value, such as the version from the command
        // line, holds a character like &.
        var lines = entries.Select(entry =>
            $"  <key>{entry.Key}</key>\n  <string>{SecurityElement.Escape(entry.Value)}</string>");
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
            {string.Join("\n", lines)}
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }
}
