using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Gloamreach.Packaging.Checks;

/// <summary>The native libraries that the game's own assemblies and its packages' call into.</summary>
static class NativeImports
{
    // The runtime's own assemblies bring what they call, and name every system's libraries besides.
    static readonly string[] Framework = ["System.", "Microsoft.", "netstandard", "mscorlib", "WindowsBase"];

    public static IEnumerable<(string Library, string Assembly)> Of(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.dll"))
        {
            var name = Path.GetFileName(path);
            if (Framework.Any(name.StartsWith) || Names(path) is not { } libraries)
                continue;
            foreach (var library in libraries)
                yield return (library, name);
        }
    }

    static List<string>? Names(string path)
    {
        using var file = File.OpenRead(path);
        using var image = new PEReader(file);
        if (!image.HasMetadata)
            return null;

        var metadata = image.GetMetadataReader();
        return Enumerable.Range(1, metadata.GetTableRowCount(TableIndex.ModuleRef))
            .Select(row => metadata.GetString(metadata.GetModuleReference(MetadataTokens.ModuleReferenceHandle(row)).Name))
            .Distinct().ToList();
    }
}
