namespace Gloamreach.Attack;

/// <summary>What connections that come, say nothing and go cost the save.</summary>
static class IdleConnections
{
    const int Count = 1000;

    public static async Task Run(string launcher)
    {
        using var server = new Served(launcher);
        (await Link.Open(server.Url)).Dispose();
        await Task.Delay(2000);
        var before = server.SaveBytes;
        var links = await Task.WhenAll(Enumerable.Range(0, Count).Select(_ => Link.Open(server.Url)));
        Array.ForEach(links, link => link.Dispose());
        await Task.Delay(3000);
        Console.WriteLine($"idle: {Count} connections grew the save from {Mib(before)} to {Mib(server.SaveBytes)} MiB");
    }

    public static string Mib(long bytes) => $"{bytes / (1024.0 * 1024):F2}";
}
