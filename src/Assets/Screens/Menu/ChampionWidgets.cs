/*
 * Builds the champion pieces that screens share: a turning podium, a selection grid with its
 * cells, a result column and a stat panel. Each method creates a controller, fills its fields
 * while laying out the widgets and attaches it to the root. Most hand back the widget, but
 * ChampionCell returns the controller, whose button stands for the cell in a layout.
 */
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Roster;
using Gloamreach.Game.Menu.Widgets;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>The pieces with which any screen shows champions.</summary>
public static class ChampionWidgets
{
    /// <summary>
    /// The heading, in degrees, at which the figure is to appear while the stand is at rest.
    /// </summary>
    const float ThreeQuarterView = 162;

    /// <summary>
    /// Lathe points are a radius and a height above the given origin. The lower tier ends at -0.36
    /// + 0.16 = -0.20 and the upper one starts at -0.21, so they overlap slightly. The upper tier
    /// ends at -0.01, just under the stand's origin, and its last point, at radius 0, closes the
    /// top.
    /// </summary>
    static readonly Look Dais = new(s =>
    {
        var stone = Color.Hex(0x4a3a8c);
        s.Lathe(stone.Darker(0.45f), new(0, -0.36f, 0), 16, (1.3f, 0), (1.34f, 0.12f), (1.2f, 0.16f)).Fade(stone.Darker(0.2f));
        s.Lathe(stone.Darker(0.25f), new(0, -0.21f, 0), 16, (1.08f, 0), (1.14f, 0.16f), (1.08f, 0.2f), (0, 0.2f)).Fade(stone);
        s.Ring(Theme.Violet.Lighter(0.25f), new(0, -0.02f, 0), 1.1f, 0.02f, segments: 32).Glow();
        s.Gem(Theme.Gold, new(0, -0.11f, 1.12f), 0.05f).Glow().Around(8);
    });

    /// <summary>
    /// The selected champion on a podium that turns when dragged. It fills the room it is given; taller suits it.
    /// </summary>
    public static Widget Podium()
    {
        var podium = new ChampionPodium();
        // The stand's own resting turn is subtracted, so that the two add up to ThreeQuarterView.
        // Were that turn 30, the figure would get 162 - 30 = 132. A change to either rotator
        // constant is thus made up for here.
        var figure = podium.characterAppearanceHolder = new Node("Figure")
        {
            Heading = ThreeQuarterView - (MenuCharacterRotator.RestingAngle - MenuCharacterRotator.StandOffset),
        }.With(new MenuCharacterPresentation());
        // Dais, sigil and figure are all children of the stand, which is what the rotator turns,
        // so they turn as one.
        var stand = new Node("Stand")
            .Holding(Dais.Create("Dais"), Fx.Sigil(Patterns.Rune, Theme.Violet.Darker(0.3f), 0.98f, spin: 8), figure);
        // Made before the layout because the swipe detector at its end takes this rotator's
        // methods as handlers.
        var rotator = new MenuCharacterRotator { podiumStand = stand, rotationSpeed = 900 };
        var stage = new Stage { Eye = new(0, 3f, -9.4f), Target = new(0, 1.15f, 0), FieldOfView = 23 };

        return Stack(
                Glow(Theme.Violet.WithAlpha(0.3f), 900),
                Showcase(stage, stand).Cover(new(-120, 0)),
                Motes(Theme.Violet, 26).Span(0.2f, 0.15f, 0.8f, 0.9f).Set(aura => aura.Lifetime = 4)
                    .As(out podium.championAura_VFX))
            .Named("Podium")
            .With(podium, rotator, new SwipeDetector { onSwipeLeft = rotator.RotateLeft, onSwipeRight = rotator.RotateRight });
    }

    /// <summary>The champions in a scrolling grid, which serves whichever context its tab sets.</summary>
    public static Widget ChampionGrid(int columns, out CharacterSelectionGrid grid)
    {
        grid = new CharacterSelectionGrid
        {
            portraitTemplate = ChampionCell(),
        };
        return Stack(Scroll(Grid(columns).As(out grid.container))).Grow().With(grid);
    }

    /// <summary>A champion's cell. It has no size of its own.</summary>
    public static CharacterGridPortrait ChampionCell()
    {
        // The animator exists before the layout, as it is attached to the very surface that
        // becomes its image.
        var cell = new CharacterGridPortrait { scaleSize = 1.12f, scaleDown = 1, frameAnimator = new() { duration = 1.6f } };
        // Later children lie over earlier ones, so the tick dims the portrait while the level chip
        // and the highlight stay clear of it. The button serves as the cell's frame too.
        Tappable(
                Surface(null).Margin(3).As(out cell.characterIcon),
                Surface(null).With(cell.frameAnimator).As(out cell.frameAnimator.image),
                ItemWidgets.Tick().As(out cell.selectedOverlay),
                ItemWidgets.Chip(out cell.level),
                Highlight().Hidden().As(out cell.selectionOutline))
            .Named("Champion").As(out cell.button).As(out cell.frame).With(cell);
        return cell;
    }

    /// <summary>A column that presents a newly made champion.</summary>
    public static Widget ChampionResult(out ChampionResultUI result)
    {
        result = new ChampionResultUI { portrait = ChampionCell() };
        result.portrait.button.Feedback = 0;
        // The cell has no size of its own, so its button gets one here.
        return Column(
                Stack(Rays(Theme.Gold.WithAlpha(0.35f), 520), result.portrait.button.Size(240)).Height(280),
                Title().As(out result.champName),
                Heading().As(out result.champRarity))
            .Gap(6).With(result);
    }

    /// <summary>The selected champion's panel of name, level and stats, 470 wide. Whatever is given goes at its foot.</summary>
    public static Image StatPanel(params Widget[] foot)
    {
        // The diamonds and rows add themselves to this object as the panel is built. Rows follow
        // CharacterSelectionStats.Shown, so rows[i] belongs to Shown[i]. Both queries are lazy
        // with that side effect, so running one twice would add its entries twice.
        var stats = new CharacterSelectionStats();
        var level = Surface(new Plate(Color.Hex(0x5c5470), Color.Hex(0x241f33)) { Disc = true },
                Surface(new Plate(Color.Clear) { Disc = true, Rim = Color.White, RimWidth = 4 }).As(out stats.outlineBackground),
                Heading().FontSize(42).Margin(10).As(out stats.level))
            .Size(96).As(out stats.levelBackground);
        var name = Column(
            Title().FontSize(44).Left().As(out stats.charName),
            Quiet().Left().Wrapping(false).As(out stats.title)).Gap(0).Pack().Grow();

        return Panel(
            [
                Row(level, name),
                Row([Caption().Left().Grow().As(out stats.rarity), .. Enumerable.Range(0, 5).Select(_ => Diamond(stats))]).Gap(4),
                Column(CharacterSelectionStats.Shown.Select((_, index) => StatRow(stats, index))).Gap(0).Grow(),
                .. foot,
            ])
            .Named("Stats").Gap(12).Pad(24).Width(470).With(stats);
    }

    /// <summary>
    /// Only the dim base shows at first. The half and full versions lie over it, hidden, and the
    /// half one is the same shape drawn with a fill of 0.5.
    /// </summary>
    static Widget Diamond(CharacterSelectionStats stats)
    {
        var diamond = new LevelDiamond();
        stats.diamonds.Add(diamond);
        return Surface(Art.Diamond,
                Surface(Art.Diamond).Set(half => half.Fill = 0.5f).Hidden().As(out diamond.half),
                Surface(Art.Diamond).Hidden().As(out diamond.full))
            .Tint(Theme.Rim.WithAlpha(0.6f)).Size(32).With(diamond);
    }

    static Widget StatRow(CharacterSelectionStats stats, int index)
    {
        var row = new UI_MenuCharacterStats { gain = Theme.Good, loss = Theme.Bad };
        stats.rows.Add(row);
        // Even rows get a dark strip and odd ones none, so index 0 is shaded and 1 is bare. The
        // cast gives both branches a common type.
        return Surface(index % 2 == 0 ? new Plate(Theme.Ink.WithAlpha(0.4f)) { Radius = 10 } : (Sprite?)null,
                Quiet().FontSize(24).Left().Wrapping(false).Grow().As(out row.title),
                Caption().FontSize(26).Hidden().As(out row.increase),
                Caption().Right().As(out row.value))
            .Across().Pad(14, 0).Grow().With(row);
    }
}
