using System.Text;

namespace Gloamreach.Engine;

/// <summary>File handling that never loses what was there.</summary>
public static class SafeFile
{
    /// <summary>Replaces the file in one step: after a crash it is wholly old or wholly new.</summary>
    public static void Replace(string path, string text)
    {
        var draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a damaged file out of the way, and returns where it now is.</summary>
    public static string SetAside(string path)
    {
        var kept = path + ".damaged";
        for (var n = 2; File.Exists(kept); n++)
            kept = $"{path}.damaged{n}";
        File.Move(path, kept);
        return kept;
    }
}
