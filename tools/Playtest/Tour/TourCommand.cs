/*
 * Defines the tour command, which runs the game and photographs its screens leg by leg. Create
 * declares the options and an action that resizes the window and calls Visit inside a reported
 * playthrough. Visit walks the Legs table in its written order, so that order decides what state
 * each leg inherits from those before it.
 */
using System.CommandLine;
using Gloamreach.Launcher;
using Gloamreach.LocalServer;

namespace Gloamreach.Playtest.Tour;

/// <summary><c>tour</c>: a picture of every screen and modal.</summary>
public static class TourCommand
{
    /// <summary>Each leg starts and ends on the menu's home screen.</summary>
    static readonly (string Name, Action<Playthrough> Visit)[] Legs =
    [
        ("menu", MenuStops.Visit),
        ("economy", EconomyStops.Visit),
        ("run", RunStops.Visit),
        ("account", AccountStops.Visit),
        ("gear", CollectionStops.VisitGear),
        ("forge", CollectionStops.VisitForge),
        ("talents", CollectionStops.VisitTalents),
        ("carousel", CarouselStops.Visit),
        ("notices", NoticeStops.Visit),

        // Only on a test server.
        ("tools", ToolStops.Visit),

        // Late, because it leaves the player signed in as a guest.
        ("guest", EconomyStops.VisitAsGuest),

        // Last, because the game can only quit after it.
        ("version", NoticeStops.VisitVersion),
    ];

    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "One leg of the tour" };
        // Names come from the table itself, so a leg added there is accepted here without another
        // change, and a misspelt one is rejected at parsing instead of matching nothing.
        only.AcceptOnlyFromAmong([.. Legs.Select(leg => leg.Name)]);
        var width = CommandLine.Positive("--width", "The window's width in pixels", (int)Display.DefaultSize.X);
        var height = CommandLine.Positive("--height", "The window's height in pixels", (int)Display.DefaultSize.Y);
        var environment = new Option<ServerEnvironment>("--environment")
        {
            Description = "The server's. Outside production, the tour also visits the test tools",
            HelpName = "production|testing|development",
        };
        var command = new Command("tour", "Visits every screen and modal, and takes a picture of each.")
        {
            Options.Out, only, width, height, environment,
        };
        // The environment is passed with the playthrough's settings, while size and leg are
        // applied in the callback once there is a game. In production the tools leg returns at
        // once.
        command.SetAction(parsed => Report.Of(
            new() { Shots = parsed.GetValue(Options.Out), Environment = parsed.GetValue(environment) }, (game, report) =>
        {
            game.Window.Resize(parsed.GetValue(width), parsed.GetValue(height));
            report["screens"] = game.ShotsTaken;
            Visit(game, parsed.GetValue(only));
        }));
        return command;
    }

    /// <summary>
    /// A null name visits all the legs. With "forge", for example, the title is still pictured and
    /// the menu reached, then just that leg runs.
    /// </summary>
    public static void Visit(Playthrough game, string? only = null)
    {
        game.Shot("title");
        game.ToMenu();
        foreach (var (_, visit) in Legs.Where(leg => only is null || leg.Name == only))
            visit(game);
    }
}
