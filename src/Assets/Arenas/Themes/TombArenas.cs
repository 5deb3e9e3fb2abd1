/*
 * Builds the plans of three stone arenas that hang in a void. A method gives the outline, air,
 * wall, floor painter and belts of props to an ArenaPlan; the last belt holds islets set adrift.
 * The floors are painted from the bottom up: base, pattern, weathering, then dais and border, so
 * that the last two stay crisp.
 */
using Gloamreach.Assets.Arenas.Floors;
using Gloamreach.Assets.Arenas.Props;
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Engine.Color;

namespace Gloamreach.Assets.Arenas.Themes;

/// <summary>Teal stone, adrift in a violet void.</summary>
public static class TombArenas
{
    /// <summary>
    /// The Hive takes this as it is. The other two copy it with a Fog of their own and keep its
    /// Rim, so a change of Rim here reaches all three.
    /// </summary>
    public static readonly Atmosphere Air = new() { Fog = Hex(0x160c2e), Rim = Hex(0x5a78b8) };

    public static ArenaPlan Hive(Outline outline) => new(
        outline, Air, TombProps.Wall(Tomb.Stone, Tomb.Rune),
        floor =>
        {
            floor.Fill(Hex(0x16262f));
            floor.Honeycomb(Hex(0x2d525b), 1.25f);
            floor.Weather(Tomb.Stone, Hex(0x2a2452, 0.45f));
            floor.Veins(Tomb.Rune.WithAlpha(0.3f));
            floor.Dais(Hex(0x315a64), Tomb.Rune.WithAlpha(0.4f), 3.6f, 9);
            floor.Border(Tomb.Rune.WithAlpha(0.35f), 1.6f);
        },
        new Belt(0.8f, 8.5f, TombProps.Beacon(Tomb.Stone, Tomb.Rune)),
        new Belt(1.9f, 3.6f, TombProps.EggCluster, TombProps.Mound, TombProps.Rocks(Tomb.Stone)) { Wild = true },
        Belt.Adrift(TombProps.Islet(Tomb.Stone, Abyss))) { Cliff = Tomb.Stone, Motes = Tomb.Rune };

    public static ArenaPlan ObsidianHalls(Outline outline)
    {
        // One local colour for wall, weathering, props and cliff keeps the arena of one stone;
        // change it here and they follow together.
        var glass = Hex(0x47487a);
        return new(
            outline, Air with { Fog = Hex(0x0e0a24) }, TombProps.Wall(glass, Abyss),
            floor =>
            {
                floor.Fill(Paving.Grout);
                floor.Chequer(Hex(0x232c48), Hex(0x2a3c56), Tomb.Rune.WithAlpha(0.3f), 1.7f);
                floor.Weather(glass, Hex(0x1c1440, 0.4f));
                floor.Veins(Abyss.WithAlpha(0.4f));
                floor.Dais(Hex(0x2e3558), Abyss.WithAlpha(0.45f), 4.2f, 8);
                floor.Border(Abyss.WithAlpha(0.4f), 1.6f);
            },
            new Belt(0.9f, 5.5f, TombProps.Beacon(glass, Abyss), TombProps.Monolith(glass, Tomb.Rune)),
            new Belt(2, 3.4f, TombProps.Crystals(Tomb.Shade), TombProps.Rocks(glass)) { Wild = true },
            Belt.Adrift(TombProps.Islet(glass, Tomb.Rune))) { Cliff = glass, Motes = Abyss };
    }

    public static ArenaPlan UnendingSpire(Outline outline)
    {
        var stone = Hex(0x4f7f96);
        return new(
            outline, Air with { Fog = Hex(0x20124a) }, TombProps.Wall(stone, Frost),
            floor =>
            {
                floor.Fill(Hex(0x172436));
                // The outer radius is taken from the floor's Reach, so the rings grow with the
                // outline instead of stopping at a fixed size.
                floor.Rings(Hex(0x2f4c62), 0.8f, floor.Reach + 1.6f, 1.6f);
                floor.Weather(stone, Hex(0x2a2260, 0.4f));
                for (int arm = 0; arm < 6; arm++)
                {
                    // An arm has 40 points: point 0 lies at radius 3.2, and point 39 is 136.5
                    // degrees further round at radius 14.9. Six arms, 60 degrees apart, fill the
                    // circle. The query is lazy and captures arm, so it has to be read within the
                    // same pass, as the spread below does; read after the loop, it would see 6 for
                    // all arms.
                    var spiral = Enumerable.Range(0, 40).Select(i => Paving.Towards(arm * 60 + i * 3.5f) * (3.2f + i * 0.3f));
                    floor.Stroke(Tomb.Rune.WithAlpha(0.22f), 0.08f, [.. spiral]);
                }

                // Comes after the spirals, which begin at this same 3.2, so that the dais covers
                // their inner ends.
                floor.Dais(Hex(0x33566c), Frost.WithAlpha(0.35f), 3.2f, 7);
                floor.Border(Frost.WithAlpha(0.3f), 1.6f);
            },
            new Belt(0.9f, 7, TombProps.Monolith(stone, Frost), TombProps.Beacon(stone, Frost)),
            new Belt(2, 5, TombProps.Crystals(Tomb.Rune), TombProps.Rocks(stone)) { Wild = true },
            Belt.Adrift(TombProps.Islet(stone, Frost), TombProps.Islet(stone, Abyss))) { Cliff = stone, Motes = Frost };
    }
}
