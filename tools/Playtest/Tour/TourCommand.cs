using System.CommandLine;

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

        // Last, because it leaves the player signed in as a guest.
        ("guest", EconomyStops.VisitAsGuest),
    ];

    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "Where the pictures go", HelpName = "DIR", Required = true };
        var only = new Option<string?>("--only") { Description = "One leg of the tour" };
        only.AcceptOnlyFromAmong([.. Legs.Select(leg => leg.Name)]);
        var width = new Option<int>("--width") { HelpName = "PIXELS", DefaultValueFactory = _ => (int)Display.DefaultSize.X };
        var height = new Option<int>("--height") { HelpName = "PIXELS", DefaultValueFactory = _ => (int)Display.DefaultSize.Y };
        var command = new Command("tour", "Visits every screen and modal, and takes a picture of each.")
        {
            folder, only, width, height,
        };
        command.SetAction(parsed => Report.Of(new() { Shots = parsed.GetValue(folder) }, (game, report) =>
        {
            game.Window!.Resize(parsed.GetValue(width), parsed.GetValue(height));
            report["screens"] = game.ShotsTaken;
            Visit(game, parsed.GetValue(only));
        }));
        return command;
    }

    public static void Visit(Playthrough game, string? only = null)
    {
        game.Shot("title");
        game.ToMenu();
        foreach (var (_, visit) in Legs.Where(leg => only is null || leg.Name == only))
            visit(game);
    }
}
