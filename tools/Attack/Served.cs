using System.Diagnostics;

namespace Gloamreach.Attack;

/// <summary>A server in a process of its own, on a folder of its own, seen only from outside.</summary>
sealed class Served : IDisposable
{
    public const string Assembly = "Gloamreach.dll";

    readonly Process process;
    int logged;

    /// <param name="staffBypass">The code that lets the first staff account be made.</param>
    public Served(string launcher, string[]? options = null, string? staffBypass = null)
    {
        Folder = Directory.CreateTempSubdirectory("gloamreach-attack-");
        var start = new ProcessStartInfo("dotnet",
            [Path.Combine(launcher, Assembly), "serve", "--listen", "127.0.0.1:0", "--data", Folder.FullName, .. options ?? []])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (staffBypass is not null)
            start.Environment["GLOAMREACH_STAFF_BYPASS"] = staffBypass;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                Interlocked.Increment(ref logged);
        };
        process.BeginErrorReadLine();
        Address = process.StandardOutput.ReadLine()!.Replace("listening on ", "");
        Url = $"{Address.Replace("http://", "ws://")}/v1/database/gloamreach/subscribe";
    }

    /// <summary>Where its HTTP requests go.</summary>
    public string Address { get; }

    public DirectoryInfo Folder { get; }

    /// <summary>Lines that the server has written to its log of faults and doubts.</summary>
    public int LoggedLines => Volatile.Read(ref logged);

    /// <summary>Whether the launcher's <c>serve</c> takes that option.</summary>
    public static bool Offers(string launcher, string option)
    {
        using var help = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(launcher, Assembly), "serve", "--help"])
        {
            RedirectStandardOutput = true,
        })!;
        var text = help.StandardOutput.ReadToEnd();
        help.WaitForExit();
        return text.Contains(option);
    }

    public string Url { get; }

    /// <summary>The save and its log.</summary>
    public long SaveBytes => Folder.EnumerateFiles("server.db*").Sum(file => file.Length);

    /// <summary>The server's resident memory, as the system counts it.</summary>
    public long MemoryBytes =>
        File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:")).Split(' ',
            StringSplitOptions.RemoveEmptyEntries)[1] is var kib ? long.Parse(kib) << 10 : 0;

    /// <summary>Asks the server to stop, as a service manager would, and waits until it has.</summary>
    public void Stop()
    {
        using (var kill = Process.Start("kill", ["-TERM", $"{process.Id}"]))
            kill.WaitForExit();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        Folder.Delete(recursive: true);
    }
}
