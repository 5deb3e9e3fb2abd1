/*
 * Runs the real program on folders it cannot start from, and checks the one sentence on standard
 * error, the window, the exit code and the files left behind. Play makes a healthy folder once,
 * and Faults then takes the Cases through it: Spoil damages a folder, Start runs the game there
 * and returns what went wrong or null, and the undo lifts a mount, lock or permission. The display
 * must be up before any game is started, and xdotool finds and closes the windows.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Gloamreach.Tests.Support;
using static Gloamreach.Tests.Support.SpoiltFolder;

namespace Gloamreach.Game.Tests.App;

/// <summary>The game's own program, started as a player starts it, on a folder that it cannot start from.</summary>
public class FailedStartTests
{
    const string LeftAsItIs = "Your save was left as it is.";

    /// <summary>
    /// The limit for each wait in Start. Play allows three times as much, 60 seconds, to reach the
    /// menu.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>What spoils a played folder, and the sentence the game should say of it.</summary>
    /// <param name="Spoil">Spoils the folder, and gives the path to start on with what undoes the spoiling, or null where
    /// this machine cannot spoil it so.</param>
    sealed record Case(string Name, Func<string, (string Data, IDisposable? Undo)?> Spoil, Func<string, string> Sentence);

    /// <param name="note">What the note on OpenGL says instead, which the window does not then take at its word.</param>
    /// <param name="unlocked">Whether the folder comes without the lock that a game leaves, as a copy of the save may.</param>
    static Case DamagedAccounts(string name, Func<string, string> rewrite, string? note = null, bool unlocked = false)
    {
        return new(name, Spoil, folder => $"accounts.json in {folder} is damaged, so Gloamreach did not start. {LeftAsItIs}");

        (string, IDisposable?)? Spoil(string folder)
        {
            var path = Path.Combine(folder, "accounts.json");
            File.WriteAllText(path, rewrite(File.ReadAllText(path)));
            if (note is not null)
                File.WriteAllText(Path.Combine(folder, "opengl-checked"), note);
            if (unlocked)
                File.Delete(Path.Combine(folder, "game.lock"));
            // Nothing needs undoing, since the damage is only to files within the folder.
            return (folder, null);
        }
    }

    /// <summary>
    /// Changes the first account in the text of accounts.json and gives the new text. The file must
    /// hold at least one account, as it does after Play.
    /// </summary>
    static string Account(string file, Action<JsonObject> change)
    {
        var whole = JsonNode.Parse(file)!;
        change(whole["Accounts"]![0]!.AsObject());
        return whole.ToJsonString();
    }

    /// <summary>
    /// The accounts are spoilt in three ways: text that is not whole JSON, JSON of the wrong shape,
    /// and the right shape with one token list or id wrong. They share one sentence, so none may
    /// end in a different error. The case of a folder in use opens game.lock without creating it,
    /// so it relies on the lock file that Play leaves behind.
    /// </summary>
    static readonly Case[] Cases =
    [
        DamagedAccounts("empty accounts", _ => ""),
        DamagedAccounts("empty accounts, noted by an older build", _ => "", note: "build of last week"),
        DamagedAccounts("empty accounts, copied without the lock", _ => "", unlocked: true),
        DamagedAccounts("null accounts", _ => "null"),
        DamagedAccounts("a list for accounts", _ => "[]"),
        DamagedAccounts("an empty object for accounts", _ => "{}"),
        DamagedAccounts("accounts cut short", file => file[..(file.Length / 2)]),
        DamagedAccounts("an account without its tokens", file => Account(file, account => account.Remove("Tokens"))),
        DamagedAccounts("an account whose id is a number", file => Account(file, account => account["Id"] = 7)),
        new("a damaged save", folder =>
        {
            // Not empty, so the game has to judge it by how it begins; the empty save below gets a
            // sentence of its own.
            File.WriteAllText(Path.Combine(folder, "server.db"), "This is not a save, though it has the name of one.");
            return (folder, null);
        }, folder => $"The save {Path.Combine(folder, "server.db")} is damaged: it does not begin as a save does. {LeftAsItIs}"),
        new("an empty save beside its accounts", folder =>
        {
            File.WriteAllBytes(Path.Combine(folder, "server.db"), []);
            return (folder, null);
        }, folder => $"The save {Path.Combine(folder, "server.db")} is damaged: it is empty, though accounts.json names accounts "
            + $"kept in it. {LeftAsItIs}"),
        new("no save beside its accounts", folder =>
        {
            // The pattern also takes files whose names go on after server.db, so that nothing of
            // the save is left beside it.
            foreach (var file in Directory.EnumerateFiles(folder, "server.db*"))
                File.Delete(file);
            return (folder, null);
        }, folder => $"The save {Path.Combine(folder, "server.db")} is missing, though accounts.json names accounts kept in "
            + $"it, so Gloamreach did not start. To start afresh, move accounts.json out of {folder}."),
        new("a full disk", FullDisk, folder => $"The disk that holds {folder} is full, so Gloamreach did not start. {LeftAsItIs}"),
        new("a read-only folder", folder => Root
            ? Mounted(folder, ["--bind", "-o", "ro", folder, folder], folder)
            : (folder, ReadOnly(folder)),
            folder => $"The folder {folder} is read-only, so Gloamreach did not start. {LeftAsItIs}"),
        new("a folder in use", folder => (folder,
                new FileStream(Path.Combine(folder, "game.lock"), FileMode.Open, FileAccess.Write, FileShare.None)),
            folder => $"Another Gloamreach is already playing from {folder}. {LeftAsItIs}"),
        new("a file in place of the folder", folder => (Path.Combine(folder, "accounts.json"), null),
            file => $"{file} is a file, not a folder, so Gloamreach did not start. The file was left as it is."),
    ];

    [Fact]
    public void AStartThatCannotGoOnSaysWhyOnceAndInAWindowEndsWithOneAndLeavesEveryFileAsItWas() => Isolated.Run(() =>
    {
        using var display = VirtualDisplay.Start();
        var played = Directory.CreateTempSubdirectory("gloamreach-played-").FullName;
        List<string> faults;
        try
        {
            Play(played);
            // The sentence is made from data, the path the game is given, which is not always the
            // folder: it is accounts.json itself for a file in the folder's place, and a save
            // folder inside the mount for a full disk. A null from Spoil is passed on as null, for
            // a case this machine cannot make.
            faults = Faults(played, Cases, test => test.Name, (test, folder) =>
                test.Spoil(folder) is var (data, undo) ? (() => Start(data, test.Sentence(data)), undo) : null);
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }

        // Faults are gathered and shown together, so one failing case does not hide the others.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    });

    /// <summary>
    /// Takes the ending off the launcher's assembly path, so Name.dll becomes Name, the program
    /// beside it as it is called on Unix.
    /// </summary>
    static string Program => Path.ChangeExtension(typeof(Launcher.Wiring).Assembly.Location, null);

    /// <summary>Plays to the menu once, so that the folder holds all that a player's does.</summary>
    static void Play(string folder)
    {
        using var game = Process.Start(new ProcessStartInfo(Program, ["--data", folder]) { RedirectStandardError = true })!;
        var clock = Stopwatch.StartNew();
        var analytics = Path.Combine(folder, "analytics.log");
        // The menu's own line in the analytics log is the sign that it was reached, so the log is
        // read again every 100 milliseconds until the line is there.
        while (!(File.Exists(analytics) && File.ReadAllText(analytics).Contains("UI:MenuOpen:Main Menu")))
        {
            Assert.True(clock.Elapsed < 3 * Patience && !game.HasExited, "The game did not reach its menu.");
            Thread.Sleep(100);
        }

        game.Kill();
        game.WaitForExit();
    }

    /// <summary>Why the start went wrong, or null if it ended as it should.</summary>
    static string? Start(string data, string sentence)
    {
        using var game = Process.Start(new ProcessStartInfo(Program, ["--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            // Read as a task, because a plain read would block for good on a game that says
            // nothing and stays open.
            var told = game.StandardError.ReadLineAsync();
            if (!told.Wait(Patience))
                return "it said nothing";
            if (told.Result != sentence)
                return $"it said \"{told.Result}\"";

            // The game's own window may still be closing when found, so a window counts once it is found twice.
            var clock = Stopwatch.StartNew();
            string? window = null, seen = null;
            // Each pass moves the last find into seen and searches again. Finding A, then B, then
            // B ends the loop on the third pass, while A, nothing, A has to go on to a fourth.
            while (clock.Elapsed < Patience && !game.HasExited && (window is null || window != seen))
            {
                (seen, window) = (window, WindowOf(game.Id));
                Thread.Sleep(100);
            }

            // The loop also ends when time runs out or the game exits, so the find is tested again
            // here.
            if (window is null || window != seen)
                return game.HasExited ? $"it ended with {game.ExitCode} and no window" : "no window opened";

            Xdotool("key", "--window", window, "Return");
            if (!game.WaitForExit(Patience))
                return "the window did not close with Enter";
            // Read to the end only now that the game has exited, when the stream is sure to close.
            // Any further text means that the reason was not said just once.
            if (game.StandardError.ReadToEnd() is { Length: > 0 } more)
                return $"it said more: {more}";
            return game.ExitCode == 1 ? null : $"it ended with {game.ExitCode}";
        }
        finally
        {
            // An early return above can leave the game running. It is ended here, so that it no
            // longer holds the folder when the spoiling is undone.
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>The one visible window of that process.</summary>
    static string? WindowOf(int process)
    {
        var found = Xdotool("search", "--onlyvisible", "--pid", $"{process}", "--name", "^Gloamreach$");
        // No window and several windows both give null, so a start that keeps two windows open
        // fails like one that opens none.
        return found.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var window] ? window : null;
    }

    static string Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Read before waiting: a tool whose output fills the pipe would otherwise never exit.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    /// <summary>A small file system of its own in place of the folder, holding the save with less room left than a start needs.</summary>
    static (string, IDisposable?)? FullDisk(string folder)
    {
        // The copy has to lie elsewhere, because the mount hides what the folder held.
        var played = Directory.CreateTempSubdirectory("gloamreach-full-").FullName;
        try
        {
            Copy(folder, played);
            // The file system gets the size of the save in kibibytes and 256 more. A save of
            // 1,048,576 bytes gives 1024 + 256 = 1280k.
            var size = Directory.EnumerateFiles(played, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);
            // Without root no mount is tried, and a mount that fails gives null as well, so either
            // way the case is passed over.
            if (!Root || Mounted(folder, ["-t", "tmpfs", "-o", $"size={size / 1024 + 256}k", "tmpfs", folder],
                    Path.Combine(folder, "save")) is not var (save, unmount))
                return null;

            Copy(played, save);
            // The filler takes the room that is left. It lies beside the save folder, so the
            // folder under test holds nothing but the copied files.
            Fill(Path.Combine(folder, "filler"));
            return (save, unmount);
        }
        finally
        {
            Directory.Delete(played, recursive: true);
        }
    }

    /// <summary>
    /// Pairs the undo of a mount with the path to start on, or gives null if the mount could not be
    /// made.
    /// </summary>
    static (string, IDisposable?)? Mounted(string place, string[] arguments, string data) =>
        SpoiltFolder.Mounted(place, arguments) is { } unmount ? (data, unmount) : null;

    /// <summary>
    /// Leaves the rights to read and enter, but not to write. Root is not held by such rights, so
    /// for root the case uses a read-only bind mount instead.
    /// </summary>
    static IDisposable ReadOnly(string folder) => SpoiltFolder.ReadOnly(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
}
