/*
 * Runs the launcher's server as a child process and drives it with client.mjs under Node, one
 * short-lived process for each connection. Serve starts the server, or starts it again on the same
 * data folder, and stores its address in url, which Connect hands to the script, so Serve has to
 * come first. Connect returns the JSON that the script printed last. The data folder outlives the
 * server processes and is deleted in Dispose, once the last of them has stopped.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Gloamreach.LocalServer.Tests;

/// <summary>The database's own TypeScript client, from npm, against the launcher's <c>serve</c> in a process of its own.</summary>
public sealed class NodeClientTests : IDisposable
{
    static readonly string Client = typeof(NodeClientTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "NodeClient").Value!;

    static readonly string Launcher =
        Path.Combine(AppContext.BaseDirectory, "..", "..", "Launcher", "release", "Gloamreach.dll");

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gloamreach-node-");
    Process? serve;
    string url = "";

    [Fact]
    public void AClientComesBackWithItsSavedTokenAsItselfWhetherItMadeACallOrNotAndAnInventedSecretIsRefused()
    {
        Serve();
        var idle = Connect();
        var active = Connect(name: "id||Ada");
        Assert.Equal("Committed", active.GetProperty("status").GetString());

        // Later, after the server has been started again: the idle account was never saved.
        Serve();
        foreach (var left in (JsonElement[])[idle, active])
        {
            var (identity, token) = (left.GetProperty("identity").GetString()!, left.GetProperty("token").GetString()!);
            Assert.Equal(identity, Connect(token).GetProperty("identity").GetString());
            // The identity is real and only the secret is made up; upper case checks that another
            // spelling of the hex digits gets no further.
            var invented = $"{identity.ToUpperInvariant()}.{Hosting.Tokens.NewSecret()}";
            Assert.Equal("Failed to verify token: Unauthorized", Connect(invented).GetProperty("error").GetString());
        }
    }

    JsonElement Connect(string token = "", string name = "")
    {
        using var node = Process.Start(new ProcessStartInfo("node", ["client.mjs", url, token, name])
        {
            WorkingDirectory = Client,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Drained while standard output is read to its end, or a client that filled this pipe
        // would block and never finish.
        var stderr = node.StandardError.ReadToEndAsync();
        var lines = node.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(node.WaitForExit(30_000), "The client did not finish.");
        Assert.True(lines.Length > 0 && lines[^1].StartsWith('{'), $"The client said: {string.Join('\n', lines)}{stderr.Result}");
        return JsonDocument.Parse(lines[^1]).RootElement;
    }

    void Serve()
    {
        Stop();
        serve = Process.Start(new ProcessStartInfo("dotnet",
            [Launcher, "serve", "--listen", "127.0.0.1:0", "--data", folder.FullName])
        {
            RedirectStandardOutput = true,
        })!;
        // Port 0 lets the system choose, so the address is known only from this line; waiting for
        // it also keeps Connect from coming too early.
        url = serve.StandardOutput.ReadLine()!.Replace("listening on ", "");
    }

    void Stop()
    {
        if (serve is null)
            return;

        serve.Kill();
        serve.WaitForExit();
        serve.Dispose();
    }

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }
}
