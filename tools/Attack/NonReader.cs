using System.Diagnostics;
using System.Net.WebSockets;
using Gloamreach.Database.Wire;

namespace Gloamreach.Attack;

/// <summary>A client that subscribes again and again and reads none of the answers.</summary>
static class NonReader
{
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(15);

    static readonly string[] Tables =
        ["quest_definition", "item_data_entry", "enemy_data_entry", "stat_effector_entry", "talent_data_entry", "card_entry"];

    public static async Task Run(string launcher)
    {
        using var server = new Served(launcher);
        using var link = await Link.Open(server.Url);
        await Task.Delay(2000);
        var (before, peak) = (server.MemoryBytes, 0L);
        var subscribe = new SubscribeMulti([.. Tables.Select(table => $"SELECT * FROM {table}")], 1, 1);
        var (clock, cutOff) = (Stopwatch.StartNew(), false);
        var sampling = Task.Run(async () =>
        {
            while (clock.Elapsed < Longest + TimeSpan.FromSeconds(1))
            {
                peak = Math.Max(peak, server.MemoryBytes);
                await Task.Delay(50);
            }
        });
        try
        {
            while (clock.Elapsed < Longest)
                await link.Send(subscribe);
        }
        catch (WebSocketException)
        {
            cutOff = true;
        }

        var when = clock.Elapsed.TotalSeconds;
        await sampling;
        await Task.Delay(5000);
        Console.WriteLine($"non-reader: server memory {Mib(before)} MiB before, {Mib(peak)} MiB at most, "
            + $"{Mib(server.MemoryBytes)} MiB 5 s later; " + (cutOff ? $"cut off after {when:F1} s" : "never cut off"));
    }

    static string Mib(long bytes) => IdleConnections.Mib(bytes);
}
