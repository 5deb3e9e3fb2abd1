/*
 * Builds the battle pass window: a header with counters, a clipped area for the seasons and a row
 * of actions. The BattlePassManager is created first with a season template, which in turn carries
 * a day template, and the widgets then fill in its remaining fields. The holder for seasons is
 * left empty here, and the manager receives the two positions, one on either side of it, between
 * which a season can slide.
 */
using Gloamreach.Game.Economy.BattlePass;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Economy;

/// <summary>The battle pass: a season's four weeks at a glance.</summary>
public static class BattlePassScreen
{
    const int DaysInWeek = 7;
    /// <summary>
    /// StripWidth is the panel's inner width, 1640 less 40 of padding on each side, which gives
    /// 1560. It must change with the Pad of the panel.
    /// </summary>
    const float DayHeight = 150, Width = 1640, StripWidth = Width - 80;

    public static Widget Build()
    {
        // One position lies a full strip to the right and the other a full strip to the left, so a
        // season placed at either is moved aside by its own width.
        var screen = new BattlePassManager
        {
            passTemplate = Season(), battlePassStartPos = new(StripWidth, 0, 0), battlePassInactivePos = new(-StripWidth, 0, 0),
        };
        // The holder clips whatever slides out of it. Its height is four rows, the three gaps
        // between them and 24 for the season grid's padding of 12 above and below; the margin of
        // -12 makes up for that padding at the sides.
        return Overlay("Battle Pass",
                Panel(
                        Row(
                            Icon("laurels-trophy", 92).Tint(Theme.Gold),
                            Title().Left().Grow().As(out screen.selectedPassNameTx),
                            Counter("Season ends in", Icons.Named("hourglass"), 250, out screen.nextTimePassUpdateTx),
                            Counter("Day vouchers", Icons.Named("ticket"), 188, out screen.unlockPointsTx),
                            Counter("Tier keys", Icons.Named("star-key"), 188, out screen.tierPointsTx))
                            .Gap(22).Margin(0, 0, 90, 0),
                        Stack()
                            .Set(window => window.Clips = true).Margin(-12).Height(4 * DayHeight + 3 * UsualGap + 24)
                                .As(out screen.bpHolder),
                        Row(
                            IconButton("ui-left").As(out screen.leftBtn),
                            IconButton("ui-right").As(out screen.rightBtn),
                            SecondaryButton("OPEN NEXT DAY", "ticket").As(out screen.rankUnlockBtn),
                            SecondaryButton("RAISE TIER", "star-key").As(out screen.tierUnlockBtn),
                            Spacer(),
                            PrimaryButton("CLAIM").Width(300).As(out screen.claimBtn)).Height(92),
                        CloseButton().Dismisses())
                    .Pad(new Edges(40, 28, 40, 36)).Gap(22).Width(Width).At(Anchor.Centre).Pops())
            .With(screen);
    }

    /// <summary>
    /// The icon is tinted on a copy made by "with", so the sprite passed in keeps its own tint.
    /// </summary>
    static Widget Counter(string name, Sprite icon, float width, out Label value) =>
        Column(Quiet(name).FontSize(23).Wrapping(false), Pill(icon with { Tint = Theme.Gold }).Width(width).LabelAs(out value))
            .Gap(4).Pack();

    static BattlePassController Season()
    {
        var season = new BattlePassController { slotTemplate = Day() };
        Grid(DaysInWeek, DayHeight).Pad(12).As(out season.gridHolder).With(season);
        return season;
    }

    static BattlePassSlot Day()
    {
        var day = new BattlePassSlot();
        // Order sets the layering: the gold unlocked face lies behind the contents, the locked and
        // claimed veils above them. The locked veil is light at 0.22, so the reward stays
        // readable, while the claimed one at 0.68 dims it heavily.
        Card(
                Surface(Theme.Cell(Theme.Gold), Highlight(20)).Cover().As(out day.unlocked),
                Caption().FontSize(24).Tint(Theme.QuietText).As(out day.entryIndex),
                Icon(66).As(out day.item),
                Caption().As(out day.itemQuantity),
                Veil(0.22f, Icon("padlock", 32).Tint(Theme.QuietText).At(Anchor.TopRight, 10, 10)).As(out day.locked),
                Veil(0.68f, Icon("ui-check", 76).Tint(Theme.Good)).As(out day.claimed))
            .Named("Day").Gap(2).Pad(6).Pack().Enters().With(day);
        return day;

        static Image Veil(float darkness, Widget mark) =>
            Surface(new Plate(Theme.Night.WithAlpha(darkness)) { Radius = 18 }, mark).Cover();
    }
}
