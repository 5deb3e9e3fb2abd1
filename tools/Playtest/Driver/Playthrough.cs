using System.Runtime.CompilerServices;
using Gloamreach.Game.App;
using Gloamreach.Launcher;
using Gloamreach.LocalServer;
using Gloamreach.Services.Local;

namespace Gloamreach.Playtest.Driver;

/// <summary>
/// The real game and its real server on a hand-stepped clock, driven as a player would drive it. The game keeps statics,
/// so a process holds one playthrough.
/// </summary>
public sealed partial class Playthrough : Rig
{
    readonly PlaythroughOptions options;

    public Playthrough(PlaythroughOptions options)
        : this(options, options.DataFolder ?? Directory.CreateTempSubdirectory("gloamreach-").FullName)
    {
    }

    Playthrough(PlaythroughOptions options, string dataFolder)
        : base(options.Seed, dataFolder, options.Start)
    {
        (this.options, DataFolder) = (options, dataFolder);
        Server = StartServer(options, options.SaveOnDisk || options.DataFolder is not null ? dataFolder : null);
        Services = Wiring.Start(dataFolder, new ServerChoice(null, Server, ServerOptions.DefaultModule, options.Environment));
        if (options.Window || options.Shots is not null)
            OpenWindow(Display.DefaultSize);
    }

    /// <summary>Raised before every frame, once the server has had its turn.</summary>
    public event Action? Ticking;

    /// <summary>Raised after every frame.</summary>
    public event Action? Ticked;

    public string DataFolder { get; }

    public LocalServices Services { get; }

    /// <summary>One frame, which by default is one physics step.</summary>
    public void Tick(float seconds = Clock.StepSeconds)
    {
        if (!ServerStalled)
            Server.Step();
        Ticking?.Invoke();
        var own = OwnFrames.Begin();
        Host.Tick(seconds);
        OwnFrames.End(own);
        Ticked?.Invoke();
    }

    public void Run(float seconds) => RunUntil(() => false, seconds);

    /// <summary>
    /// Starts the chance of both ends again from that seed, and the link's cooldowns, so that what follows no longer depends
    /// on how many frames and draws came before it.
    /// </summary>
    public void Reseed(int seed)
    {
        Dice.Seed(seed);
        Server.Reseed(~seed);
        Game.Server.SpacetimeOps.RestartCooldowns();
    }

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

    public void WaitUntil(
        Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!RunUntil(condition, seconds))
            throw new PlaytestException($"After {seconds} s, still waiting for {what}. On screen: {OnScreen}");
    }

    /// <summary>Waits for the menu to be up and to have settled.</summary>
    public Playthrough ToMenu(float seconds = 15)
    {
        WaitUntil(() => Scenes.Current == SceneIndex.Menu, seconds);
        Run(1);
        return this;
    }

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
    }
}
