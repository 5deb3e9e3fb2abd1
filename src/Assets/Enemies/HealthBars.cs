/*
 * Registers the builders of the health displays and the damage numbers with the asset store, under
 * the keys that DamagableHealthBar holds. Each builder makes the visible nodes together with the
 * component that drives them, and hands it the parts it must change. The mob, elite and boss bars
 * share Fills, which draws the two layers of a bar.
 */
using Gloamreach.Game.Presentation.Health;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Enemies;

/// <summary>The bars over enemies, the boss's bar, the ring under elites, and the numbers that fly from hits.</summary>
static class HealthBars
{
    public static void Register()
    {
        AssetStore.Register(DamagableHealthBar.MobBar, () => Hanging(Theme.Bad, Theme.Ink, width: 58, height: 12));
        AssetStore.Register(DamagableHealthBar.EliteBar, () => Hanging(Theme.Bad, Theme.Gold, width: 150, height: 22));
        AssetStore.Register(DamagableHealthBar.BossBar, BossBar);
        AssetStore.Register(DamagableHealthBar.FloorRing, FloorRing);
        AssetStore.Register(DamagableHealthBar.Number, Number);
    }

    /// <summary>
    /// Writes both layers into the given bar as it builds them. They cover the same area, so their
    /// order decides which one hides the other.
    /// </summary>
    static Image Fills(TrailingBar bar, Color color, Color rim, float inset) => Surface(Theme.Pill with { Rim = rim },
        Surface(Theme.Liquid(Theme.Gold)).Cover(inset).As(out bar.healthYellow),
        Surface(Theme.Liquid(color)).Cover(inset).As(out bar.healthRed));

    static Node Hanging(Color color, Color rim, float width, float height)
    {
        var bar = new TrailingBar();
        // The inset grows with the bar: 2 for a height of 12, about 3.7 for 22.
        return Fills(bar, color, rim, inset: height / 6).Size(width, height).With(bar).Hidden().Node;
    }

    static Node BossBar()
    {
        var (bar, boss) = (new TrailingBar(), new BossHealthReferencer());
        var medallion = new Plate(Theme.Bad.Darker(0.35f), Theme.Night) { Disc = true, Rim = Theme.Gold, RimWidth = 3 };
        // Fills sets the bar's two images while this tree is built, so they can be handed to the
        // boss component only afterwards. The medallion's 96 and the gap of 12 leave 752 of the
        // width for the column, whose rows and gap add up to 80 of the 96 in height.
        var node = Row(
                Surface(medallion, Icon(66).As(out boss.icon)).Size(96),
                Column(
                    Row(
                        Heading().FontSize(38).Outlined().Left().As(out boss.nameTag),
                        Caption().FontSize(26).Tint(Theme.Gold).Outlined().Right().Grow().As(out boss.titleTag)).Height(44),
                    Fills(bar, Theme.Bad, Theme.Gold, inset: 4).Height(34)).Gap(2).Grow())
            .Gap(12).Size(860, 96).With(bar).With(boss).Node;
        (boss.redBar, boss.yellowBar) = (bar.healthRed, bar.healthYellow);
        return node;
    }

    static Node FloorRing()
    {
        var ring = Marks.Gauge(1.7f, Palette.Elite);
        return ring.With(new FloorHealthBarControl { ring = ring.Require<Decal>() });
    }

    static Node Number()
    {
        // Both curves end at 0, so a number shrinks away. The critical one peaks at 0.95 instead
        // of 0.6.
        var number = new DamageNumber
        {
            normalColor = Theme.Text, magicColor = Theme.Experience, critColor = Theme.Gold, magicCritColor = Color.Hex(0xe59bff),
            spriteCritical = new Sprite("spiky-explosion"), spriteMagicCrit = new Sprite("sparkles"),
            duration = 0.65f, speed = 70, maxSpeed = 120,
            scaleCurve = Curve.Smooth((0, 0.3f), (0.15f, 0.6f), (0.35f, 0.5f), (0.8f, 0.48f), (1, 0)),
            critCurve = Curve.Smooth((0, 0.4f), (0.12f, 0.95f), (0.35f, 0.68f), (0.8f, 0.65f), (1, 0)),
        };
        return Row(Icon(28).As(out number.img), Heading().FontSize(32).Outlined().As(out number.num))
            .Gap(2).Hug().With(number).Hidden().Node;
    }
}
