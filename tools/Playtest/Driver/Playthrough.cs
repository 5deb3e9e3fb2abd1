using System.Runtime.CompilerServices;
using Gloamreach.Desktop;
using Gloamreach.Game.App;
using Gloamreach.Launcher;
using Gloamreach.LocalServer;
using Gloamreach.Services.Local;

namespace Gloamreach.Playtest;

/// <summary>
/// The real game and its real server on a hand-stepped clock, driven as a player would drive it. The game keeps statics,
/// so a process holds one playthrough.
/// </summary>
public sealed partial class Playthrough : IDisposable
{
    readonly PlaythroughOptions options;
    readonly VirtualDisplay? display;

    public Playthrough(PlaythroughOptions options)
    {
        this.options = options;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("gloamreach-").FullName;
        Host = new Host(options.Seed, DataFolder);
        Server = new GameServer(new ServerOptions
        {
            DataDirectory = options.DataFolder,
            Environment = options.Environment,
            Clock = () => Clock.UtcNow,
            Seed = options.Seed,
            StaffBypassCode = options.StaffBypassCode,
            PrepareAccount = options.Account,
            OnFault = fault => Log.Exception(fault, "Local server"),
        });
        Services = Wiring.Start(DataFolder, new ServerChoice(null, Server, ServerOptions.DefaultModule, options.Environment));

        if (!options.Window && options.Shots is null)
            return;
        display = VirtualDisplay.StartIfNeeded();
        Window = GameWindow.Open(Host, "Gloamreach playtest", Display.DefaultSize, verticalSync: false);
    }

    /// <summary>Raised before every frame, once the server has had its turn.</summary>
    public event Action? Ticking;

    /// <summary>Raised after every frame.</summary>
    public event Action? Ticked;

    public ErrorLog Errors { get; } = new();

    public string DataFolder { get; }

    public Host Host { get; }

    public GameServer Server { get; }

    public LocalServices Services { get; }

    public GameWindow? Window { get; }

    /// <summary>What the server holds for the newest account that was played here.</summary>
    public PlayerSave Save => Server.Players.Last(player => !rivals.Contains(player.Identity));

    /// <summary>While set, the server reads and answers nothing.</summary>
    public bool ServerStalled { get; set; }

    public List<string> ShotsTaken { get; } = [];

    /// <summary>One frame, which by default is one physics step.</summary>
    public void Tick(float seconds = Clock.StepSeconds)
    {
        if (!ServerStalled)
            Server.Step();
        Ticking?.Invoke();
        Host.Tick(seconds);
        Ticked?.Invoke();
    }

    public void Run(float seconds) => RunUntil(() => false, seconds);

    /// <summary>Says whether the condition came true within that many game seconds.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var frames = Maths.RoundToInt(seconds / Clock.StepSeconds); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Tick();
        }

        return true;
    }

    public void WaitUntil(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!RunUntil(condition, seconds))
            throw new PlaytestException($"After {seconds} s, still waiting for {what}. On screen: {string.Join(" | ", Texts())}");
    }

    /// <summary>Waits for the menu to be up and to have settled.</summary>
    public Playthrough ToMenu(float seconds = 15)
    {
        WaitUntil(() => Scenes.Current == SceneIndex.Menu, seconds);
        Run(1);
        return this;
    }

    /// <summary>Lets panels settle, then saves a picture if pictures were asked for.</summary>
    public void Shot(string name, float settle = 0.6f)
    {
        Run(settle);
        ShotsTaken.Add(name);
        foreach (var label in ClippedLabels())
            Log.Error($"On {name}, \"{label.Text}\" does not fit {label.Node.Path}.");
        if (options.Shots is { } folder)
            Window!.Draw(Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png"));
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        Window?.Dispose();
        display?.Dispose();
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
    }
}

/// <summary>The game did not do what a player would be waiting for.</summary>
public sealed class PlaytestException(string message) : Exception(message);
