/*
 * Runs the built launcher as a process of its own and checks how it gives up: one sentence on
 * standard error and exit code 1. Play first makes a real save with an account in it. Each Case
 * then spoils a folder, Serve starts the launcher on it and compares what it said, and the case's
 * undo lifts the mount, lock or listener. A second test lets the launcher start well and fills its
 * disk while it serves. Several cases depend on whether the tests run as root, because mounting
 * needs it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Tests.Support;
using static Gloamreach.Tests.Support.SpoiltFolder;

namespace Gloamreach.LocalServer.Tests;

/// <summary>The launcher's <c>serve</c>, started as its owner starts it, on a folder or an address that it cannot serve from.</summary>
public sealed class FailedServeTests
{
    const string LeftAsItIs = "Your save was left as it is.";

    /// <summary>
    /// Found relative to the tests' own output folder, so the launcher's release build must be
    /// there before these tests run.
    /// </summary>
    static readonly string Launcher =
        Path.Combine(AppContext.BaseDirectory, "..", "..", "Launcher", "release", "Gloamreach.dll");

    /// <summary>
    /// A limit, not a delay: waiting ends as soon as the process does, so only a launcher that
    /// wrongly goes on serving takes this long.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <param name="Spoil">Spoils the played folder, and gives the folder and address to serve with what undoes the
    /// spoiling, or null where this machine cannot spoil it so.</param>
    sealed record Case(string Name, Func<string, (string Data, string Listen, IDisposable? Undo)?> Spoil,
        Func<string, string, string> Sentence);

    static string Save(string folder) => Path.Combine(folder, "server.db");

    /// <summary>
    /// Sentence receives the folder and address that Spoil returned, which may differ from the
    /// folder it was handed. Root is not held back by permission bits, so for root the read-only
    /// cases use a read-only mount instead. Root may also open low ports, so that case gives null
    /// there.
    /// </summary>
    static readonly Case[] Cases =
    [
        new("an empty save beside its accounts", folder =>
        {
            File.WriteAllBytes(Save(folder), []);
            return (folder, Loopback, null);
        }, (folder, _) => $"The save {Save(folder)} is damaged: it is empty, though accounts.json names accounts kept in it. "
            + LeftAsItIs),
        new("no save beside its accounts", folder =>
        {
            // The pattern also takes the files that SQLite keeps beside a database, such as its
            // write-ahead log.
            foreach (var file in Directory.EnumerateFiles(folder, "server.db*"))
                File.Delete(file);
            return (folder, Loopback, null);
        }, (folder, _) => $"The save {Save(folder)} is missing, though accounts.json names accounts kept in it, so Gloamreach "
            + $"did not start. To start afresh, move accounts.json out of {folder}."),
        new("a damaged save", folder =>
        {
            File.WriteAllText(Save(folder), "This is not a save, though it has the name of one.");
            return (folder, Loopback, null);
        }, (folder, _) => $"The save {Save(folder)} is damaged: it does not begin as a save does. {LeftAsItIs}"),
        new("a read-only save", folder => (folder, Loopback, Root
                ? Mounted(Save(folder), "--bind", "-o", "ro", Save(folder), Save(folder))!
                : ReadOnly(Save(folder), UnixFileMode.UserRead)),
            (folder, _) => $"server.db in {folder} is read-only, so Gloamreach did not start. {LeftAsItIs}"),
        new("a read-only folder", folder => (folder, Loopback, Root
                ? Mounted(folder, "--bind", "-o", "ro", folder, folder)!
                : ReadOnly(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute)),
            (folder, _) => $"The folder {folder} is read-only, so Gloamreach did not start. {LeftAsItIs}"),
        new("a full disk", FullDisk,
            (folder, _) => $"The disk that holds {folder} is full, so Gloamreach did not start. {LeftAsItIs}"),
        new("a folder in use", folder => (folder, Loopback,
                new FileStream(Path.Combine(folder, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None)),
            (folder, _) => $"Another Gloamreach is already playing from {folder}. {LeftAsItIs}"),
        new("a file in place of the folder", folder => (Save(folder), Loopback, null),
            (file, _) => $"{file} is a file, not a folder, so Gloamreach did not start. The file was left as it is."),
        new("a port in use", folder => InUse(Empty(folder)),
            (_, listen) => $"Cannot listen on {listen}: Address already in use"),
        new("an address of another machine", folder => (Empty(folder), "192.0.2.1:3000", null),
            (_, listen) => $"Cannot listen on {listen}: Cannot assign requested address"),
        new("a port it may not open", folder => Root ? null : (Empty(folder), "127.0.0.1:1", null),
            (_, listen) => $"Cannot listen on {listen}: Permission denied"),
    ];

    /// <summary>
    /// Port 0 lets the system pick a free one, so runs do not collide. The port chosen is read from
    /// the launcher's first line of output.
    /// </summary>
    const string Loopback = "127.0.0.1:0";

    [Fact]
    public async Task AServeThatCannotStartSaysWhyInOneLineEndsWithOneAndLeavesEveryFileAsItWas()
    {
        var played = Directory.CreateTempSubdirectory("gloamreach-served-").FullName;
        List<string> faults;
        try
        {
            await Play(played);
            // Spoiling happens at once, while the launcher is started only when the returned
            // function is called. The pattern does not match null, so a case that this machine
            // cannot spoil gives null here as well.
            faults = Faults(played, Cases, test => test.Name, (test, folder) =>
                test.Spoil(folder) is var (data, listen, undo)
                    ? (() => Serve(data, listen, test.Sentence(data, listen)), undo)
                    : null);
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A disk that fills while it serves: the call it cannot keep is refused, and it says so once and stops.</summary>
    [Fact]
    public async Task AServeWhoseDiskFillsRefusesTheCallSaysSoInOneLineAndEndsWithOne()
    {
        // Without root no small disk can be mounted, so the test ends here without checking
        // anything.
        if (!Root)
            return;

        var folder = Directory.CreateTempSubdirectory("gloamreach-filling-").FullName;
        try
        {
            // The inner using unmounts before the outer finally deletes the folder, which could
            // not be removed while something is mounted on it.
            using (Mounted(folder, "-t", "tmpfs", "-o", "size=2m", "tmpfs", folder) ?? throw new IOException("No tmpfs."))
            {
                // The save gets a folder of its own, so that the filler lies beside it on the same
                // disk and not among its files.
                var save = Path.Combine(folder, "save");
                using var serve = Start(save, Loopback);
                try
                {
                    // This line appears once the server listens, so reading it is also the wait
                    // for the start.
                    var url = (await serve.StandardOutput.ReadLineAsync())!.Replace("listening on http://", "ws://");
                    // Filled only now, because a full disk at the start would be the other test's
                    // failure.
                    Fill(Path.Combine(folder, "filler"), leave: 0);
                    var (link, _) = await RawLink.Open($"{url}/v1/database/gloamreach/subscribe");
                    // The refusal must reach the client before the server stops.
                    using (link)
                        Assert.NotEqual(UpdateStatus.Committed, (await link.Call(new Reducer.SetAccountName("Ada"))).Status);

                    Assert.True(serve.WaitForExit(Patience), "It went on serving.");
                    Assert.Equal(1, serve.ExitCode);
                    Assert.Equal($"The save in {save} could not be written, so what it could not keep was refused and the "
                        + "server stopped: SQLite Error 13: 'database or disk is full'.",
                        (await serve.StandardError.ReadToEndAsync()).Trim());
                }
                finally
                {
                    // Its files hold the disk until it has gone.
                    if (!serve.HasExited)
                        serve.Kill();
                    serve.WaitForExit();
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Both outputs are redirected so that the tests can read them; the caller must see that the
    /// process ends.
    /// </summary>
    static Process Start(string data, string listen) => Process.Start(new ProcessStartInfo("dotnet",
        [Launcher, "serve", "--listen", listen, "--data", data])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    /// <summary>A save that a client has made an account in, beside the key to it that the game would keep.</summary>
    static async Task Play(string folder)
    {
        using var serve = Start(folder, Loopback);
        var url = (await serve.StandardOutput.ReadLineAsync())!.Replace("listening on http://", "ws://");
        var (link, greeting) = await RawLink.Open($"{url}/v1/database/gloamreach/subscribe");
        // The committed answer is awaited before the kill, so the account is in the save by then.
        using (link)
            Assert.Equal(UpdateStatus.Committed, (await link.Call(new Reducer.SetAccountName("Ada"))).Status);
        serve.Kill();
        serve.WaitForExit();
        // The token from the greeting ties this file to the account in the save, which the cases
        // with an empty or missing save rely on. Three dollar signs let the double braces of the
        // JSON stand as plain text.
        File.WriteAllText(Path.Combine(folder, "accounts.json"), $$$"""
            {"Accounts":[{"Id":"a","CreatedAt":"2026-01-01T00:00:00Z","Identities":{},"Tokens":{"local gloamreach":"{{{greeting.Token}}}"}}],"Session":"a"}
            """);
    }

    /// <summary>Why the start went wrong, or null if it ended as it should.</summary>
    static string? Serve(string data, string listen, string sentence)
    {
        using var serve = Start(data, listen);
        try
        {
            // Still running means that it started after all, and its first line of output goes
            // into the fault.
            if (!serve.WaitForExit(Patience))
                return $"it is serving: {serve.StandardOutput.ReadLine()}";
            var (told, said) = (serve.StandardError.ReadToEnd(), serve.StandardOutput.ReadToEnd());
            // An exact comparison: a second line, a stack trace or anything on standard output
            // counts as a fault.
            if (told != sentence + Environment.NewLine || said != "")
                return $"it said \"{said}{told}\"";
            return serve.ExitCode == 1 ? null : $"it ended with {serve.ExitCode}";
        }
        finally
        {
            // Needed when the wait ran out, since the process would otherwise outlive the test and
            // keep hold of the folder.
            if (!serve.HasExited)
                serve.Kill();
            serve.WaitForExit();
        }
    }

    /// <summary>
    /// Leaves the address as the only thing that can stop the start. It deletes files only, so the
    /// folder must hold no subfolders.
    /// </summary>
    static string Empty(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
            File.Delete(entry);
        return folder;
    }

    static (string, string, IDisposable?) InUse(string folder)
    {
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        // The endpoint is read after Start, when it holds the real port. The listener keeps that
        // port until the undo stops it.
        return (folder, $"{taken.LocalEndpoint}", new Undo(taken.Stop));
    }

    /// <summary>A small file system of its own in place of the folder, holding the save with less room left than a start needs.</summary>
    static (string, string, IDisposable?)? FullDisk(string folder)
    {
        var played = Directory.CreateTempSubdirectory("gloamreach-full-").FullName;
        try
        {
            // Copied away first, because the mount hides what the folder held.
            Copy(folder, played);
            var size = Directory.EnumerateFiles(played).Sum(file => new FileInfo(file).Length);
            if (!Root)
                return null;
            // The size is the save's in KiB plus 256, so files of 102,400 bytes get 356k. That
            // leaves room for the copy and the filler.
            if (Mounted(folder, "-t", "tmpfs", "-o", $"size={size / 1024 + 256}k", "tmpfs", folder) is not { } unmount)
                return null;
            var save = Directory.CreateDirectory(Path.Combine(folder, "save")).FullName;
            Copy(played, save);
            // The filler comes after the copy and leaves 8192 bytes, so the save itself is whole
            // and only the start runs out of room.
            Fill(Path.Combine(folder, "filler"), leave: 8192);
            return (save, Loopback, unmount);
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }
    }
}
