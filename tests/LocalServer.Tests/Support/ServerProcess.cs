using System.Diagnostics;
using System.Net;

namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>This assembly, run as a server in a process that can be killed.</summary>
sealed class ServerProcess : IDisposable
{
    public const int StartingShards = 100_000_000;

    readonly Process process;

    /// <param name="finishLogAtOnce">Finish the save's log whenever it holds anything, so that kills come amid finishes.</param>
    public ServerProcess(string folder, bool finishLogAtOnce = false)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ServerProcess).Assembly.Location, folder, $"{finishLogAtOnce}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
        Url = process.StandardOutput.ReadLine()!;
    }

    public string Url { get; }

    public void Kill() => process.Kill();

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    static async Task Main(string[] args)
    {
        using var server = new GameServer(new ServerOptions
        {
            DataDirectory = args[0],
            LongLogPages = args is [_, "True"] ? 0 : ServerOptions.LongLog,
            PrepareAccount = save => save.Give(Currency.EquipmentShards, StartingShards),
        }).Start();
        await using var door = await WebSocketDoor.Open(server, new IPEndPoint(IPAddress.Loopback, 0));
        Console.WriteLine(door.Url);

        // Input ends with the test run, so no server outlives it.
        Console.In.ReadToEnd();
    }
}
