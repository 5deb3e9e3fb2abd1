/*
 * Lays out one screen from the UI kit's pieces, pictures it in three window sizes, then raises a
 * modal question over it for a fourth picture. Run assembles the screen from the small builder
 * methods below, which only compose widgets and share nothing but the Gear names. The question is
 * built with the rest and handed back through an out parameter, so that Run can raise it later.
 */
using System.CommandLine;
using Gloamreach.Assets.Effects;
using Gloamreach.Assets.Models;
using Gloamreach.Assets.UI;
using Gloamreach.Engine.UI;
using Gloamreach.Playtest.Gallery;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Playtest.Samples;

/// <summary>A page with every piece of the UI kit, pictured in three window shapes.</summary>
static class WidgetSample
{
    static readonly string[] Gear = ["chest-armor", "leg-armor", "boots", "ring", "bracers", "gem-pendant", "shoulder-armor"];

    public static Command Create()
    {
        var command = new Command("widgets", "Pictures every piece of the UI kit, in three window sizes.") { Options.Out };
        command.SetAction(parsed => Report.Of(
            new Studio(Display.DefaultSize), (studio, report) => Run(studio, parsed.GetRequiredValue(Options.Out), report)));
        return command;
    }

    static void Run(Studio studio, string folder, Report report)
    {
        var page = Page("Widgets", Controls(), Items(), Detail());
        studio.Show(Screen("Sample", Order.Page, Backdrop(), page, Purse(), Playthings(), Question(out var modal)).Node);
        studio.PictureInThreeSizes(folder, "widgets");
        // Read before the question is raised, so the figure belongs to the page as last pictured,
        // at 1280x720.
        report["drawCalls"] = studio.Window.Figures.DrawCalls;

        modal.Shown = true;
        // Gives the question time to come up before it is pictured.
        studio.Host.Run(1);
        studio.Window.Draw(Path.Combine(folder, "widgets-modal.png"));
    }

    /// <summary>
    /// The amounts are literal text; no save is read for them.
    /// </summary>
    static Widget Purse() => Row(
            Pill(new("cut-diamond") { Tint = Theme.Bad }, "12.4k"), Pill(new("sun#ffab2e"), "340"),
            IconButton("cog").Holding(Badge()))
        .At(Anchor.TopRight, 32, 22);

    /// <summary>
    /// The row's height follows the theme's navigation bar plus 20, so a change to the theme moves
    /// this row too.
    /// </summary>
    static Widget Playthings() => Row(
            ThumbStick(new()).Width(300).Set(stick => stick.Base.Size(130).At(Anchor.Centre)),
            Showcase(new Stage(), Curios.Obelisk.Create(), Fx.Motes(Theme.Gold, 1.2f)).Width(300))
        .Pack().Height(Theme.NavBar + 20).Align(Anchor.Bottom);

    /// <summary>
    /// Bar hands its inner fill out through a parameter, and the Set lambda ignores its own
    /// argument to reach that fill. The caption "60 / 100" is separate text and must be kept in
    /// step with the 0.6 by hand.
    /// </summary>
    static Widget Controls() => Panel(
            Heading("Controls").Left(),
            Row(Body("Music").Left().Width(140), SliderBar().Grow().Set(slider => slider.Value = 0.7f)),
            Row(Body("Switches").Left().Grow(), Switch(), Switch().Set(toggle => toggle.IsOn = true)),
            TextField("Your name"),
            Bar(Theme.Experience, out var fill, 34).Set(_ => fill.Fill = 0.6f)
                .Holding(Caption("60 / 100").Outlined().FontSize(22)),
            Row(TileButton("envelope", "Mail").Holding(Badge()),
                Surface(Art.Disc).Size(110).Tint(Theme.Violet)
                    .Set(dial => (dial.FillStyle, dial.Fill) = (FillStyle.Clockwise, 0.7f)),
                Spinner(), Column(Tag("NEW", Theme.Bad), KeyHint("Space")).Pack()),
            Snapper(Row(Enumerable.Range(1, 30).Select(level => Title($"{level}").Width(90)))).Height(70).Set(s => s.GoTo(11)),
            Row(ConfirmButton("CLAIM").Grow(), DangerButton("DELETE").Grow()),
            SecondaryButton("SWITCHED OFF").Set(button => button.Interactable = false))
        .Width(560);

    /// <summary>
    /// Quality drops by one every five cells: indexes 0 to 4 get quality 4, and 20 to 22 get
    /// quality 0. More than 25 cells would make the quality index negative. Gear names repeat every
    /// seven cells, and only cell 5 is highlighted, the others being given null to hold.
    /// </summary>
    static Widget Items() => Panel(
            Tabs(Tab("All"), Tab("Augment"), Tab("Armor"), Tab("Accessories")),
            Scroll(Grid(4, 0, Enumerable.Range(0, 23).Select(index =>
                Cell(Theme.Qualities[4 - index / 5], Gear[index % Gear.Length]).Holding(index == 5 ? Highlight() : null)))))
        .Grow();

    /// <summary>
    /// The quiet text carries inline colour and bold marks, so this panel is where markup is
    /// pictured. The spacer takes up the spare height and keeps both buttons at the foot.
    /// </summary>
    static Widget Detail() => Panel(
            Stack(Rays(Theme.Gold.WithAlpha(0.3f), 330), Cell(Theme.Qualities[3], "chest-armor").Size(170)).Height(190),
            Heading("Gilded Armor of the Unending Spire"),
            Quiet("Hurls <color=#57e3a1>3</color> fireballs that <b>burst</b> on impact and set the ground alight."),
            Column(
                StatLine(Body("Max Health"), Caption("+420").Tint(Theme.Good)),
                StatLine(Body("Dodge"), Caption("+4%").Tint(Theme.Good))).Gap(8),
            Spacer(),
            SecondaryButton("DISENCHANT", "sparkles"),
            PrimaryButton("EQUIP"))
        .Width(450);

    static Widget Question(out Widget modal) => Modal("Are you sure?", 820,
            CloseButton().Dismisses(),
            Body("The armor will be broken down into shards. This cannot be undone."),
            Row(SecondaryButton("KEEP IT").Grow().Dismisses(), DangerButton("DISENCHANT").Grow()))
        .As(out modal);
}
