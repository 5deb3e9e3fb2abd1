using System.Reflection.PortableExecutable;
using Gloamreach.Packaging.Mac;

namespace Gloamreach.Packaging.Checks;

/// <summary>Reads a release folder as the target system would, without that system.</summary>
static class ReleaseCheck
{
    // What the systems provide, so that a release need not carry it. Code for one system names the others' too.
    static readonly Dictionary<string, string[]> SystemLibraries = new()
    {
        ["win"] = ["kernel32", "user32", "gdi32", "opengl32", "ntdll", "shell32", "ole32", "dwmapi", "winmm", "advapi32", "msvcrt",
            "libEGL"],
        ["osx"] = ["libSystem", "/usr/lib/", "/System/Library/"],
        // libXss comes with an X desktop; where it is missing the screen may sleep, and nothing else is lost.
        ["linux"] = ["libc", "libX11", "libXss", "libGL", "libdl", "libm", "libpthread"],
    };

    static readonly Dictionary<string, (ushort Pe, uint Mach, ushort Elf)> Processors = new()
    {
        ["x64"] = (0x8664, 0x01000007, 62),
        ["arm64"] = (0xaa64, 0x0100000c, 183),
    };

    public static int Run(string folder, string rid)
    {
        if (!Processors.ContainsKey(rid.Split('-')[^1]))
            return Fail([$"{rid} is not a runtime that the game is released for."]);

        var system = rid.Split('-')[0];
        var processor = Processors[rid.Split('-')[1]];
        List<string> faults = [];
        var code = folder;
        if (system == "osx")
        {
            var bundle = Path.Combine(folder, AppBundle.Name);
            code = Path.Combine(bundle, "Contents", "MacOS");
            if (!Directory.Exists(code))
                return Fail([$"There is no {AppBundle.Name} in {folder}."]);
            CheckBundle(bundle, code, processor.Mach, faults);
        }
        else if (system == "win")
        {
            CheckWindowsExecutable(Path.Combine(folder, "Gloamreach.exe"), processor.Pe, faults);
        }

        foreach (var symbols in Directory.EnumerateFiles(code, "*.pdb").Select(Path.GetFileName))
        {
            if (!symbols!.StartsWith("Gloamreach."))
                faults.Add($"{symbols} is a dependency's symbol file.");
        }

        foreach (var (library, assembly) in NativeImports.Of(code).DistinctBy(import => import.Library))
        {
            if (SystemLibraries.Values.SelectMany(names => names)
                .Any(name => library.StartsWith(name, StringComparison.OrdinalIgnoreCase)))
                continue;
            if (Find(code, library, system) is not { } path)
                faults.Add($"{library}, which {assembly} calls, is missing.");
            else if (!IsFor(path, processor))
                faults.Add($"{Path.GetFileName(path)}, which {assembly} calls, is for another processor.");
        }

        return Fail(faults);
    }

    static int Fail(List<string> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return faults.Count == 0 ? 0 : 1;
    }

    static void CheckBundle(string bundle, string code, uint processor, List<string> faults)
    {
        if (!File.Exists(Path.Combine(bundle, "Contents", "Resources", "Gloamreach.icns")))
            faults.Add("The bundle has no icon.");
        if (!File.Exists(Path.Combine(code, AppBundle.Executable)))
            faults.Add($"The bundle has no {AppBundle.Executable}.");

        var stated = AppBundle.StatedMinimum(bundle);
        if (stated is null)
            faults.Add("Info.plist states no minimum system.");
        foreach (var path in Directory.EnumerateFiles(code, "*", SearchOption.AllDirectories).Where(MachFile.Is))
        {
            var slices = MachFile.Slices(path);
            var name = Path.GetRelativePath(code, path);
            if (slices.All(slice => slice.Processor != processor))
                faults.Add($"{name} is for another processor.");
            if (!slices.All(AdHocSignature.IsValid))
                faults.Add($"{name} is not signed, or its signature does not match it.");
            if (slices.Max(slice => slice.MinimumSystem) is { } minimum && minimum > stated)
                faults.Add($"{name} needs macOS {minimum}, but the bundle states {stated}.");
        }
    }

    static void CheckWindowsExecutable(string path, ushort processor, List<string> faults)
    {
        if (!File.Exists(path))
        {
            faults.Add($"There is no {Path.GetFileName(path)}.");
            return;
        }

        using var file = File.OpenRead(path);
        using var image = new PEReader(file);
        var headers = image.PEHeaders;
        if (headers.PEHeader!.Subsystem != Subsystem.WindowsGui)
            faults.Add($"{Path.GetFileName(path)} is a {headers.PEHeader.Subsystem} program, so it opens a console window.");
        if ((ushort)headers.CoffHeader.Machine != processor)
            faults.Add($"{Path.GetFileName(path)} is for another processor.");
        if (!HasIcon(image))
            faults.Add($"{Path.GetFileName(path)} has no icon.");
    }

    /// <summary>Whether the root of the resources has a group of icons (type 14).</summary>
    static bool HasIcon(PEReader image)
    {
        var directory = image.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (directory.Size == 0 || !image.PEHeaders.TryGetDirectoryOffset(directory, out var offset))
            return false;

        var bytes = image.GetEntireImage().GetContent();
        var named = BitConverter.ToUInt16(bytes.AsSpan().Slice(offset + 12));
        var numbered = BitConverter.ToUInt16(bytes.AsSpan().Slice(offset + 14));
        for (var i = named; i < named + numbered; i++)
        {
            if (BitConverter.ToUInt32(bytes.AsSpan().Slice(offset + 16 + 8 * i)) == 14)
                return true;
        }

        return false;
    }

    static string? Find(string folder, string library, string system)
    {
        var extension = system switch { "win" => ".dll", "osx" => ".dylib", _ => ".so" };
        string[] names = [library, library + extension, "lib" + library + extension];
        return names.Select(name => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
    }

    static bool IsFor(string path, (ushort Pe, uint Mach, ushort Elf) processor)
    {
        var head = new byte[64];
        using (var file = File.OpenRead(path))
            file.ReadExactly(head);

        if (head[0] == 'M' && head[1] == 'Z')
        {
            using var file = File.OpenRead(path);
            using var image = new PEReader(file);
            return (ushort)image.PEHeaders.CoffHeader.Machine == processor.Pe;
        }

        if (MachFile.Is(path))
            return MachFile.Slices(path).Any(slice => slice.Processor == processor.Mach);
        return head[0] == 0x7f && head[1] == 'E' && BitConverter.ToUInt16(head.AsSpan(18)) == processor.Elf;
    }
}
