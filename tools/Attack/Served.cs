using System.Diagnostics;

namespace Gloamreach.Attack;

/// <summary>A server in a process of its own, on a folder of its own, seen only from outside.</summary>
sealed class Served : IDisposable
{
    public const string Assembly = "Gloamreach.dll";

    readonly Process process;

    public Served(string launcher)
    {
        Folder = Directory.CreateTempSubdirectory("gloamreach-attack-");
        var start = new ProcessStartInfo("dotnet",
            [Path.Combine(launcher, Assembly), "serve", "--listen", "127.0.0.1:0", "--data", Folder.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var url = process.StandardOutput.ReadLine()!.Replace("listening on ", "").Replace("http://", "ws://");
        Url = $"{url}/v1/database/gloamreach/subscribe";
    }

    public DirectoryInfo Folder { get; }

    public string Url { get; }

    /// <summary>The save and its log.</summary>
    public long SaveBytes => Folder.EnumerateFiles("server.db*").Sum(file => file.Length);

    /// <summary>The server's resident memory, as the system counts it.</summary>
    public long MemoryBytes =>
        File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:")).Split(' ',
            StringSplitOptions.RemoveEmptyEntries)[1] is var kib ? long.Parse(kib) << 10 : 0;

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Folder.Delete(recursive: true);
    }
}
