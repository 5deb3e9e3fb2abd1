/*
 * Each public method takes an outline and returns a plan: air, wall model, floor painting and
 * belts of props. The floor is a delegate, so nothing is painted until a FloorPainter runs it, and
 * its calls are layers in which later ones lie over earlier ones. Woodland and Burial hold what
 * the grove and grave arenas have in common and take the differing parts as arguments; the tomb
 * and castle arenas build their plans directly. ArenaBuilder reads the result and raises a cliff
 * where no Outskirts are given.
 */
using Gloamreach.Assets.Arenas.Floors;
using Gloamreach.Assets.Arenas.Props;
using Gloamreach.Assets.Shapes;
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Engine.Color;

namespace Gloamreach.Assets.Arenas;

/// <summary>The twelve chapters' arenas, three to a theme.</summary>
public static class ArenaPlans
{
    /// <summary>
    /// TombAir sets only fog and rim, leaving key and sky at the defaults of Atmosphere. Several
    /// arenas copy their theme's air and replace just the fog.
    /// </summary>
    public static readonly Atmosphere TombAir = new() { Fog = Hex(0x160c2e), Rim = Hex(0x5a78b8) };
    public static readonly Atmosphere GroveAir = new() { Fog = Hex(0x0b1512), Key = Hex(0xc0a678), Sky = Hex(0x98a69c), Rim = Hex(0x8a7a40) };
    public static readonly Atmosphere GraveAir = new() { Fog = Hex(0x0a1216), Key = Hex(0xa0aca0), Sky = Hex(0x96a2b0), Rim = Hex(0x4a8a60) };
    public static readonly Atmosphere CastleAir = new() { Fog = Hex(0x170a18), Key = Hex(0xbca088), Sky = Hex(0xa49cb0), Rim = Hex(0x985060) };

    /// <summary>
    /// This dark fill is laid under slabs and chequers so that it shows through as the joints
    /// between them.
    /// </summary>
    static readonly Color Grout = Hex(0x12121f);
    static readonly Color Gilt = Gold.WithAlpha(0.3f);

    public static ArenaPlan Hive(Outline outline) => new(
        outline, TombAir, TombProps.Wall(Tomb.Stone, Tomb.Rune),
        floor =>
        {
            // The base fill has to come first, since it covers the whole floor. Weathering follows
            // the paving so that it stains the stones, and the dais comes after the cracks so that
            // none run across it.
            floor.Fill(Hex(0x16262f));
            floor.Honeycomb(Hex(0x2d525b), 1.25f);
            floor.Weather(Tomb.Stone, Hex(0x2a2452, 0.45f));
            floor.Strew(0.7f, at => floor.Crack(Tomb.Rune.WithAlpha(0.3f), at, floor.Random.Heading * 2.5f, 0.04f, glows: true));
            Dais(floor, Hex(0x315a64), Tomb.Rune.WithAlpha(0.4f), 3.6f, 9);
            floor.Border(Tomb.Rune.WithAlpha(0.35f), 1.6f);
        },
        new Belt(0.8f, 8.5f, TombProps.Beacon(Tomb.Stone, Tomb.Rune)),
        new Belt(1.9f, 3.6f, TombProps.EggCluster, TombProps.Mound, TombProps.Rocks(Tomb.Stone), TombProps.EggCluster) { Wild = true },
        Adrift(TombProps.Islet(Tomb.Stone, Abyss))) { Cliff = Tomb.Stone, Motes = Tomb.Rune };

    public static ArenaPlan ObsidianHalls(Outline outline)
    {
        // One colour serves walls, beacons, rocks, islets and cliff, so the arena stays of one
        // stone if it is changed.
        var glass = Hex(0x47487a);
        return new(
            outline, TombAir with { Fog = Hex(0x0e0a24) }, TombProps.Wall(glass, Abyss),
            floor =>
            {
                floor.Fill(Grout);
                floor.Chequer(Hex(0x232c48), Hex(0x2a3c56), Tomb.Rune.WithAlpha(0.3f), 1.7f);
                floor.Weather(glass, Hex(0x1c1440, 0.4f));
                floor.Strew(0.6f, at => floor.Crack(Abyss.WithAlpha(0.4f), at, floor.Random.Heading * 3.5f, 0.045f, glows: true));
                Dais(floor, Hex(0x2e3558), Abyss.WithAlpha(0.45f), 4.2f, 8);
                floor.Border(Abyss.WithAlpha(0.4f), 1.6f);
            },
            new Belt(0.9f, 5.5f, TombProps.Beacon(glass, Abyss), TombProps.Monolith(glass, Tomb.Rune)),
            new Belt(2, 3.4f, TombProps.Crystals(Tomb.Shade), TombProps.Rocks(glass)) { Wild = true },
            Adrift(TombProps.Islet(glass, Tomb.Rune))) { Cliff = glass, Motes = Abyss };
    }

    public static ArenaPlan UnendingSpire(Outline outline)
    {
        var stone = Hex(0x4f7f96);
        return new(
            outline, TombAir with { Fog = Hex(0x20124a) }, TombProps.Wall(stone, Frost),
            floor =>
            {
                floor.Fill(Hex(0x172436));
                // The rings run 1.6 past the reach, so the paving does not stop short at the edge
                // of the field.
                floor.Rings(Hex(0x2f4c62), 0.8f, floor.Reach + 1.6f, 1.6f);
                floor.Weather(stone, Hex(0x2a2260, 0.4f));
                // Six spiral arms start 60 degrees apart. Each has 40 points, from radius 3.2 at
                // its own angle to radius 14.9 after a further turn of 136.5 degrees. They begin
                // at the dais's radius of 3.2, and the dais is painted after them, which tidies
                // their inner ends.
                for (int arm = 0; arm < 6; arm++)
                    floor.Stroke(Tomb.Rune.WithAlpha(0.22f), 0.08f, [.. Enumerable.Range(0, 40).Select(i => Paving.Towards(arm * 60 + i * 3.5f) * (3.2f + i * 0.3f))]);

                Dais(floor, Hex(0x33566c), Frost.WithAlpha(0.35f), 3.2f, 7);
                floor.Border(Frost.WithAlpha(0.3f), 1.6f);
            },
            new Belt(0.9f, 7, TombProps.Monolith(stone, Frost), TombProps.Beacon(stone, Frost)),
            new Belt(2, 5, TombProps.Crystals(Tomb.Rune), TombProps.Rocks(stone)) { Wild = true },
            Adrift(TombProps.Islet(stone, Frost), TombProps.Islet(stone, Abyss))) { Cliff = stone, Motes = Frost };
    }

    /// <summary>
    /// The delegate holds just what is special to this arena. Woodland runs it after its turf and
    /// footpath and before the weathering, so these rings and leaves are weathered too.
    /// </summary>
    public static ArenaPlan HowlingHollow(Outline outline) => Woodland(
        outline, Hex(0x2c3329), Hex(0x2c4a36), GroveProps.BoulderWall,
        floor =>
        {
            floor.Rings(Hex(0x404c44), 1, 5.2f, 1.4f, missing: 0.3f);
            floor.Strew(7, at => floor.Leaf(Hex(0x6a5a2c), at));
        },
        [GroveProps.Fern(Hex(0x4a8a50)), TombProps.Rocks(Hex(0x66705f)), TombProps.Monolith(Hex(0x66705f), Grove.Amber)],
        [GroveProps.Fir(Hex(0x2f6b4c)), GroveProps.Fir(Hex(0x3c7a48))]);

    public static ArenaPlan TwistingBurrows(Outline outline) => Woodland(
        outline, Hex(0x3a2d26), Hex(0x3a3c24), GroveProps.RootWall,
        floor =>
        {
            // Burrows come before roots, so that a root may cross a hole instead of being cut by
            // it.
            floor.Strew(0.35f, at => Burrow(floor, at));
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
            // Nine roots leave the middle 40 degrees apart, each bending 15 degrees as it goes.
            // The remainder of i by 3 makes the outer ends 5, 7 and 9 away in turn.
            for (int i = 0; i < 9; i++)
                floor.Root(Hex(0x423222), Paving.Towards(i * 40) * 3.6f, Paving.Towards(i * 40 + 15) * (5 + i % 3 * 2), 0.9f);

            // This disc reaches 4.3, beyond the 3.6 at which the roots begin, so it hides their
            // inner ends and they seem to grow from under the stump.
            floor.Disc(Hex(0x33261a), Vector2.Zero, 4.3f);
            // Growth rings are ten full discs, each laid on the last, so they must go from large
            // to small: radius 4 down to 0.4. The centre shifts by 0.03 on both axes each time,
            // 0.27 by the last, so the rings look uneven like real wood.
            for (int ring = 0; ring < 10; ring++)
                floor.Disc(ring % 2 == 0 ? Hex(0x4c3c28) : Hex(0x433423), new Vector2(ring * 0.03f), 4 - ring * 0.4f);

            floor.Seal(Grove.Amber.WithAlpha(0.25f), 3.4f, 8);
        },
        [GroveProps.Fern(Grove.Moss), GroveProps.Toadstools(Grove.Amber), GroveProps.Fern(Hex(0x8aa038))],
        [GroveProps.Oak(Hex(0xd08a2c)), GroveProps.Oak(Hex(0x5f9034)), GroveProps.Oak(Hex(0xb8582a))]);

    public static ArenaPlan Graveyard(Outline outline) => Burial(
        outline, GraveProps.Railing,
        floor =>
        {
            floor.Turf(Hex(0x272d31), Hex(0x2b3d36), 22);
            // The test is false near either axis and true away from both, which sets a cross of
            // two paths apart from the rest. At (5, 0.5) the smaller distance is 0.5, below the
            // 1.6; at (5, 4) it is 4, above it. The random term changes per call and frays the
            // borders of the paths.
            floor.Honeycomb(Hex(0x3e4856), 0.62f, 0.16f, at => MathF.Min(MathF.Abs(at.X), MathF.Abs(at.Y)) > 1.6f + floor.Random.Signed);
            Dais(floor, Hex(0x3c4754), Grave.Wisp.WithAlpha(0.25f), 4, 7);
        },
        new Belt(0.6f, 9, GraveProps.WispLamp),
        new Belt(2.4f, 2.4f, GraveProps.Headstone, GraveProps.Cross, GraveProps.Headstone) { Wild = true });

    public static ArenaPlan CrumblingCrypt(Outline outline) => Burial(
        outline, GraveProps.CryptWall,
        floor =>
        {
            // The fill shows in the joints and where slabs are missing.
            floor.Fill(Hex(0x1b2226));
            floor.Slabs(Hex(0x38424f), 2.6f, 1.7f, missing: 0.05f);
            floor.Strew(0.6f, at => floor.Crack(Grave.Wisp.WithAlpha(0.25f), at, floor.Random.Heading * 3.5f, 0.04f, glows: true));
            floor.Seal(Bone.WithAlpha(0.16f), 4.5f, 7);
        },
        new Belt(0.7f, 6, GraveProps.WispLamp, GraveProps.BrokenColumn),
        new Belt(2.6f, 3, GraveProps.Sarcophagus, GraveProps.Remains, GraveProps.BrokenColumn) { Wild = true });

    public static ArenaPlan DesolateForge(Outline outline) => Burial(
        outline, TombProps.Wall(Iron, Grave.Wisp),
        floor =>
        {
            floor.Fill(Hex(0x191b1e));
            floor.Honeycomb(Hex(0x37393f), 0.95f, 0.3f);
            // Two channels follow the shape of the field, one 2.2 inside its edge and one in by
            // 55% of its reach, which is 5.5 for a reach of 10.
            foreach (float inset in (float[])[2.2f, floor.Field.Reach * 0.55f])
            {
                // Three lines share one course, from wide to narrow: a faint glow of 1.6, a dark
                // groove of 0.55 and a bright core of 0.16. In another order the wider ones would
                // cover the narrower.
                floor.Trace(Grave.Wisp.WithAlpha(0.05f), 1.6f, floor.Field.Grown(-inset));
                floor.Trace(Grout, 0.55f, floor.Field.Grown(-inset));
                floor.Trace(Grave.Wisp.WithAlpha(0.3f), 0.16f, floor.Field.Grown(-inset));
            }

            Dais(floor, Hex(0x3e4048), Grave.Wisp.WithAlpha(0.3f), 3.6f, 8);
        },
        new Belt(1.7f, 8, GraveProps.Furnace),
        new Belt(2.6f, 4, GraveProps.Anvil, GraveProps.Remains, TombProps.Rocks(Iron)) { Wild = true });

    /// <summary>
    /// No Outskirts are given, so this arena stands on a cliff, with the spires hanging in the void
    /// around it.
    /// </summary>
    public static ArenaPlan CastleTower(Outline outline) => new(
        outline, CastleAir with { Fog = Hex(0x140e28) }, CastleProps.Battlement,
        floor =>
        {
            floor.Fill(Grout);
            floor.Slabs(Hex(0x3c3650), 2.4f, 1.6f);
            floor.Weather(Castle.Marble, Hex(0x201830, 0.45f));
            Dais(floor, Hex(0x4a2c42), Gilt, 5.2f, 8);
            floor.Border(Gilt, 2);
        },
        new Belt(0.9f, 5, CastleProps.Brazier(Fire), CastleProps.Gargoyle),
        Adrift(CastleProps.Spire)) { Cliff = Castle.Marble, Motes = Fire };

    public static ArenaPlan RedThrone(Outline outline) => new(
        outline, CastleAir, CastleProps.Balustrade,
        floor =>
        {
            // Marble begins with a fill, so it must run before the mottling, carpet and border or
            // it would wipe them out.
            Marble(floor);
            floor.Mottle(Hex(0x1c0e20, 0.35f), 4);
            floor.Carpet(Hex(0x501a2c), Gilt, 2.6f);
            floor.Border(Gilt, 1.6f);
        },
        new Belt(0.9f, 4.5f, CastleProps.BanneredColumn, CastleProps.Candelabra),
        new Belt(4, 6, CastleProps.Gargoyle, CastleProps.Brazier(Fire)))
    {
        // Having Outskirts gives the arena surrounding land instead of a cliff. The Cliff colour
        // is still needed, because the miniature clears Outskirts and then builds one.
        Outskirts = floor =>
        {
            floor.Fill(Grout);
            floor.Slabs(Hex(0x33222f), 3, 2);
        },
        Cliff = Castle.Marble,
        Motes = Gold,
    };

    public static ArenaPlan DecaysEnd(Outline outline) => new(
        outline, CastleAir with { Fog = Hex(0x230812) }, TombProps.Wall(Castle.Marble, Castle.Crimson),
        floor =>
        {
            floor.Fill(Hex(0x2a0e1c));
            // The rings start at radius 1, so this disc of 0.9 fills the hole in the middle and
            // leaves a thin dark joint around it.
            floor.Disc(Hex(0x3c2038), Vector2.Zero, 0.9f);
            floor.Rings(Hex(0x332c42), 1, floor.Reach + 2, 2);
            floor.Weather(Castle.Marble, Hex(0x34101f, 0.5f));
            // The crack's direction is taken from its own position, so the cracks radiate from the
            // centre; in the other arenas they point at random.
            floor.Strew(0.7f, at => floor.Crack(Castle.Crimson.WithAlpha(0.45f), at, at.Normalized * 4, 0.05f, glows: true));
            // The seal keeps within a small arena: a reach of 8 gives 6.4, while from 8.75 upwards
            // it stays at 7.
            floor.Seal(Gilt, MathF.Min(7, floor.Field.Reach * 0.8f), 9);
            floor.Border(Gilt, 1.6f);
        },
        new Belt(0.9f, 6.5f, CastleProps.Brazier(Ember), CastleProps.BanneredColumn),
        new Belt(2, 3.5f, TombProps.Crystals(Castle.Crimson), GraveProps.Remains, TombProps.Rocks(Castle.Marble)) { Wild = true },
        Adrift(TombProps.Islet(Castle.Marble, Castle.Crimson))) { Cliff = Castle.Marble, Motes = Ember };

    /// <summary>
    /// A depth above 0 does two things in ArenaBuilder: the props are lowered by that much instead
    /// of stepping back from the camera, and the miniature leaves the belt out.
    /// </summary>
    static Belt Adrift(params Prop[] props) => new(7, 7, props) { Wild = true, Depth = 1.6f };

    static void Marble(FloorPainter floor)
    {
        floor.Fill(Grout);
        floor.Chequer(Hex(0x272235), Hex(0x39324a), Gilt, 1.6f);
        floor.Strew(5, at => floor.Crack(White.WithAlpha(0.05f), at, floor.Random.Heading * 2.2f, 0.035f));
    }

    /// <summary>A round platform in the middle, where the champion arrives.</summary>
    static void Dais(FloorPainter floor, Color stone, Color ink, float radius, int points)
    {
        // The dark disc lies beneath and shows as joints. For a radius of 3.6 it reaches 3.65, the
        // stone ring spans 2.8 to 3.6, the inner disc ends at 2.75 and the seal at 2.5, so a dark
        // line of 0.05 remains outside the ring and another inside it. A radius must be well above
        // 1.1, or the seal has no room.
        floor.Disc(stone.Darker(0.55f), Vector2.Zero, radius + 0.05f);
        floor.Rings(stone, radius - 0.8f, radius, 0.8f);
        floor.Disc(stone.Darker(0.14f), Vector2.Zero, radius - 0.85f);
        floor.Seal(ink, radius - 1.1f, points);
    }

    /// <summary>How far a point is from the footpath that winds around a clearing.</summary>
    static float Trail(Vector2 at, Outline field) => at.Length() - field.Reach * (0.58f + 0.09f * MathF.Sin(MathF.Atan2(at.X, at.Y) * 3));

    static void Burrow(FloorPainter floor, Vector2 at)
    {
        // Loose earth, then a broken ring of stones, then the dark hole. The hole goes last and
        // reaches 0.85, so it darkens the inner part of a ring that runs from 0.55 to 0.95.
        floor.Spot(Hex(0x54402e), at, 1.6f);
        floor.Rings(Hex(0x463628), 0.55f, 0.95f, 0.4f, at, missing: 0.2f);
        floor.Spot(Ink, at, 0.85f);
    }

    static ArenaPlan Woodland(Outline outline, Color earth, Color grass, Look wall, Action<FloorPainter> features, Prop[] shrubs, Prop[] trees) => new(
        outline, GroveAir, wall,
        floor =>
        {
            floor.Turf(earth, grass);
            // Roots start at the field's edge and reach 4 inwards, with a random swing of 1.5 so
            // that they do not all point straight in.
            foreach (var station in floor.Field.Stations(6.5f))
                floor.Root(Hex(0x463424), station.Position.XZ, floor.Random.Heading * 1.5f - station.Outward.XZ * 4, 0.55f);

            // Trail gives the distance from a closed path with three bulges, lying between 49% and
            // 67% of the reach: 4.9 to 6.7 for a reach of 10. The test parts cells near that line
            // from those farther off, and the random term varies the limit around 0.7 so that the
            // path has a ragged edge.
            floor.Honeycomb(Lerp(earth, Hex(0x5a6258), 0.35f), 0.6f, 0.18f, at => MathF.Abs(Trail(at, floor.Field)) > 0.7f + floor.Random.Signed * 0.7f);
            features(floor);
            // Weathering comes after the arena's own features, so that it tones them down together
            // with the path.
            floor.Weather(Hex(0x4c5448), Grove.Amber.WithAlpha(0.05f));
        },
        new Belt(1, 10, GroveProps.Lantern),
        new Belt(1.9f, 2.6f, shrubs) { Wild = true },
        new Belt(4.2f, 3.4f, trees) { Wild = true },
        new Belt(7, 4.2f, trees) { Wild = true })
    {
        // The land outside uses the same turf colours, darkened by 0.3, so the playfield stands
        // out from it. Cliff is used when the miniature drops these outskirts.
        Outskirts = floor => floor.Turf(earth.Darker(0.3f), grass.Darker(0.3f), 10), Cliff = earth.Lighter(0.12f), Motes = Grove.Amber,
    };

    static ArenaPlan Burial(Outline outline, Look wall, Action<FloorPainter> paving, Belt lights, Belt tombs) => new(
        outline, GraveAir, wall,
        floor =>
        {
            // The paving passed in lays the base fill or turf itself, so it has to run before the
            // weathering and bones, which it would otherwise cover.
            paving(floor);
            floor.Weather(Grave.Slate.Darker(0.25f), Hex(0x24402c, 0.4f));
            floor.Strew(1.4f, at => floor.Bone(Hex(0x62645e), at));
        },
        lights,
        tombs,
        new Belt(5.4f, 3.6f, GroveProps.DeadTree(Hex(0x4a4650)), GraveProps.Cross, GraveProps.Headstone) { Wild = true })
    {
        Outskirts = floor => floor.Turf(Hex(0x1c2226), Hex(0x1f2e29), 10), Cliff = Grave.Slate, Motes = Grave.Wisp,
    };
}
