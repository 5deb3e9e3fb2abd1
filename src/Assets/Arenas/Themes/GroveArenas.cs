/*
 * Builds the plans of three woodland clearings. A public method picks earth, grass, wall, shrubs
 * and trees, and passes a callback that paints what is special to its floor. Woodland turns these
 * into an ArenaPlan and runs that callback in the middle of its own painting: turf, edge roots and
 * footpath go below it, weathering above. The painter draws in call order, so moving a call
 * changes what covers what.
 */
using Gloamreach.Assets.Arenas.Floors;
using Gloamreach.Assets.Arenas.Props;
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Engine.Color;

namespace Gloamreach.Assets.Arenas.Themes;

/// <summary>Clearings of moss and roots, lit by amber.</summary>
public static class GroveArenas
{
    public static readonly Atmosphere Air =
        new() { Fog = Hex(0x0b1512), Key = Hex(0xc0a678), Sky = Hex(0x98a69c), Rim = Hex(0x8a7a40) };

    public static ArenaPlan HowlingHollow(Outline outline) => Woodland(
        outline, Hex(0x2c3329), Hex(0x2c4a36), GroveProps.BoulderWall,
        floor =>
        {
            // The missing share of 0.3 leaves gaps, so that the rings read as broken.
            floor.Rings(Hex(0x404c44), 1, 5.2f, 1.4f, missing: 0.3f);
            floor.Strew(7, at => floor.Leaf(Hex(0x6a5a2c), at));
        },
        [GroveProps.Fern(Hex(0x4a8a50)), TombProps.Rocks(Hex(0x66705f)), TombProps.Monolith(Hex(0x66705f), Grove.Amber)],
        [GroveProps.Fir(Hex(0x2f6b4c)), GroveProps.Fir(Hex(0x3c7a48))]);

    public static ArenaPlan TwistingBurrows(Outline outline) => Woodland(
        outline, Hex(0x3a2d26), Hex(0x3a3c24), GroveProps.RootWall,
        floor =>
        {
            floor.Rings(Hex(0x4a3c30), 0.7f, 4, 1.1f, missing: 0.2f);
            floor.Strew(0.9f, at => Burrow(floor, at));
            floor.Strew(0.8f, at => floor.Root(Hex(0x4a3626), at, floor.Random.Heading * 7, 0.45f));
        },
        [GroveProps.Toadstools(Hex(0x3fd0b8)), GroveProps.Toadstools(Grove.Amber), GroveProps.Fern(Hex(0x7a8a38))],
        [GroveProps.DeadTree(Hex(0x65432e)), GroveProps.Oak(Hex(0x6a7030))]);

    public static ArenaPlan HeartwoodGlade(Outline outline) => Woodland(
        outline, Hex(0x2c301e), Hex(0x304828), GroveProps.RootWall,
        floor =>
        {
            floor.Strew(3, at => floor.Flower(Hex(0x8a7a8a), at));
            floor.Strew(9, at => floor.Leaf(Hex(0x86602a), at));
            // Nine steps of 40 degrees close the circle. The second vector is turned 15 degrees
            // further, which gives the roots a common twist, and its length runs 5, 7, 9 with i %
            // 3. They start at 3.6, inside the disc of 4.3 painted next, so their ends are hidden.
            for (int i = 0; i < 9; i++)
                floor.Root(Hex(0x423222), Paving.Towards(i * 40) * 3.6f, Paving.Towards(i * 40 + 15) * (5 + i % 3 * 2), 0.9f);

            floor.Disc(Hex(0x33261a), Vector2.Zero, 4.3f);
            // Growth rings of a stump, largest first, or the wide discs would cover the small
            // ones. Radii fall from 4 to 0.4, while the centre drifts to 0.27 on both axes, so the
            // rings lie off-centre.
            for (int ring = 0; ring < 10; ring++)
                floor.Disc(ring % 2 == 0 ? Hex(0x4c3c28) : Hex(0x433423), new Vector2(ring * 0.03f), 4 - ring * 0.4f);

            floor.Seal(Grove.Amber.WithAlpha(0.25f), 3.4f, 8);
        },
        [GroveProps.Fern(Grove.Moss), GroveProps.Toadstools(Grove.Amber), GroveProps.Fern(Hex(0x8aa038))],
        [GroveProps.Oak(Hex(0xd08a2c)), GroveProps.Oak(Hex(0x5f9034)), GroveProps.Oak(Hex(0xb8582a))]);

    static ArenaPlan Woodland(
        Outline outline, Color earth, Color grass, Look wall, Action<FloorPainter> features, Prop[] shrubs, Prop[] trees) => new(
        outline, Air, wall,
        floor =>
        {
            floor.Turf(earth, grass);
            // The pull of 4 against Outward outweighs the random 1.5, so roots lean in from the
            // edge without lying parallel.
            foreach (var station in floor.Field.Stations(6.5f))
                floor.Root(Hex(0x463424), station.Position.XZ, floor.Random.Heading * 1.5f - station.Outward.XZ * 4, 0.55f);

            // Trail is negative inside the path's line and positive outside. With a Reach of 10
            // the line swings between 4.9 and 6.7 from the centre, three times a turn.
            floor.Footpath(Lerp(earth, Hex(0x5a6258), 0.35f), 0.7f, at => Trail(at, floor.Field));
            features(floor);
            floor.Weather(Hex(0x4c5448), Grove.Amber.WithAlpha(0.05f));
        },
        new Belt(1, 10, GroveProps.Lantern),
        new Belt(1.9f, 2.6f, shrubs) { Wild = true },
        new Belt(4.2f, 3.4f, trees) { Wild = true },
        new Belt(7, 4.2f, trees) { Wild = true })
    {
        Outskirts = floor => floor.Turf(earth.Darker(0.3f), grass.Darker(0.3f), 10),
        Cliff = earth.Lighter(0.12f),
        Motes = Grove.Amber,
    };

    /// <summary>How far a point is from the footpath that winds around a clearing.</summary>
    static float Trail(Vector2 at, Outline field) =>
        at.Length() - field.Reach * (0.58f + 0.09f * MathF.Sin(MathF.Atan2(at.X, at.Y) * 3));

    /// <summary>
    /// Paints from the widest to the narrowest: the dark hole must come last, or the earth around
    /// it would cover it.
    /// </summary>
    static void Burrow(FloorPainter floor, Vector2 at)
    {
        floor.Spot(Hex(0x54402e), at, 1.6f);
        floor.Rings(Hex(0x463628), 0.55f, 0.95f, 0.4f, at, missing: 0.2f);
        floor.Spot(Ink, at, 0.85f);
    }
}
