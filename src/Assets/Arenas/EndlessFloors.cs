/*
 * Fills a tileset with the ground, light and opening mist of an endless field or an endless
 * corridor. Furnish chooses by IsCorridor; Field and Corridor each pick the props and paint of one
 * variant and pass both to Tile, which joins them into a node. The common ground is painted first
 * and the painter is then reseeded with the variant number, so seams match while details differ.
 * The two plans reuse the same grounds and air.
 */
using Gloamreach.Assets.Arenas.Floors;
using Gloamreach.Assets.Arenas.Props;
using Gloamreach.Assets.Arenas.Themes;
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Presentation.Effects;
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Engine.Color;

namespace Gloamreach.Assets.Arenas;

/// <summary>
/// The tiles of the two arenas without end. The variants of a floor share their ground, so any two meet cleanly.
/// </summary>
public static class EndlessFloors
{
    /// <summary>
    /// Half a tile's side, so a tile is 25 across. The carpet's repeat of 2.5 and the torches'
    /// spacing of 12.5 both divide that evenly, which lets them run on across a seam.
    /// </summary>
    const float Half = 12.5f;
    const float CorridorHalfWidth = 7;
    const int Variants = 3;

    static readonly Atmosphere Dusk = new() { Fog = Hex(0x150f22), Key = Hex(0xbca088), Rim = Hex(0x7a5a98) };
    static readonly Atmosphere Dungeon = CastleArenas.Air with { Fog = Hex(0x0f0a18) };
    static readonly Look Weeds = GroveProps.Fern(Hex(0x6a5a70)).Sized(0.45f);
    static readonly Look Stones = TombProps.Rocks(Hex(0x554c62)).Sized(0.35f);
    static readonly Prop Torch = CastleProps.Brazier(Ember);

    /// <summary>The Fields as a walled plan, for their likeness in the menu.</summary>
    public static ArenaPlan FieldsPlan => new(
        default, Dusk, GroveProps.BoulderWall, Heath,
        new Belt(1.8f, 4, GroveProps.DeadTree(Hex(0x554458)), GraveProps.Cross, GraveProps.BrokenColumn) { Wild = true })
    {
        Cliff = Hex(0x554c62),
    };

    public static ArenaPlan CorridorPlan => new(
        default, Dungeon, GraveProps.CryptWall, Flagstones, new Belt(1, 4, CastleProps.BanneredColumn, Torch))
    {
        Cliff = Castle.Marble,
    };

    public static void Furnish(InfiniteArenaTileset set)
    {
        set.InfiniteTiles =
            [.. Enumerable.Range(0, Variants).Select(variant => set.IsCorridor ? Corridor(variant) : Field(variant))];
        // The light gets a parent because the corridor's wall is hung there too, so this must be
        // set before the wall is added.
        set.DirectionalLight = new Node("Surroundings").Holding(ArenaBuilder.Light(set.IsCorridor ? Dungeon : Dusk));
        set.IntroCameraObstructor = Mist();

        // One wall for the whole corridor, which comes and goes with its light: a wall on each tile would have seams to catch on.
        if (set.IsCorridor)
            set.DirectionalLight.AddChild(ArenaBuilder.Walls(Outline.Box(CorridorHalfWidth, 50_000, 0)));
    }

    /// <summary>A ring of cloud that parts as the camera comes down.</summary>
    static Node Mist()
    {
        var ring = new Node("Clouds");
        for (int heading = 0; heading < 360; heading += 40)
        {
            ring.AddChild("Cloud").At(Vector3.FromHeading(heading) * 10).Add(
                new Billboard { Pattern = Patterns.Smoke, Tint = Hex(0x4a4068, 0.45f), Size = new(11), Additive = 0, Spin = 8 });
        }

        // The scale track finds the ring by its node name, so "Clouds" must match above. Growing
        // to 1.7 carries the clouds from 10 to 17 units out while they fade.
        var parting = new Motion().Scale("Clouds", (0, 1f), (1, 1.7f))
            .Set<MaterialColorFader>("", (fader, alpha) => fader.alpha = alpha, (0, 1), (1, 0));
        return new Node("Mist").At(0, 2, 0).Holding(ring).With(
            new MaterialColorFader { renderers = [.. ring.GetAllInChildren<Renderer>()] },
            new Animator(StateMachine.Playing(Clip.Once(2.6f, parting))));
    }

    static Node Field(int variant)
    {
        var random = new Random(variant);
        Prop[] litter = [Weeds, Weeds, Stones, Weeds, GraveProps.Remains.Sized(0.7f), Stones];
        // Sixteen picks from the six entries give nine weeds, five stones and two remains, within
        // 11 units of the middle on either axis.
        var placed = Enumerable.Range(0, 16).Select(i =>
            new Placement(
                litter[i % litter.Length], new Vector3(random.Signed, 0, random.Signed) * (Half - 1.5f), random.Signed * 60));
        return Tile([.. placed], floor =>
        {
            Heath(floor);
            // Has to come after Heath: reseeding earlier would give each variant a different
            // ground, and the seams would show.
            floor.Random = new Random(variant);
            floor.Veins(Abyss.WithAlpha(0.3f), margin: 4);
            floor.Strew(1.2f, at => floor.Bone(Hex(0x6a6268), at));
            var ruin = floor.Random.Heading * 4;
            // The distance is zero on a circle of radius 8.5 whose centre lies 1 from the tile's,
            // so the path reaches 9.5 at most and never meets the edge at 12.5.
            floor.Footpath(Hex(0x423a50), 0.5f, at => (at - ruin / 4).Length() - 8.5f);
            floor.Rings(Hex(0x463e52), 1 + variant * 0.6f, 5, 1.3f, ruin, missing: 0.25f + variant * 0.15f);
            if (variant == 0)
                floor.Seal(Abyss.WithAlpha(0.22f), 3.4f, 7, ruin);
        });
    }

    static Node Corridor(int variant)
    {
        Prop[] relics = [CastleProps.Gargoyle, GraveProps.Sarcophagus, GraveProps.BrokenColumn, GraveProps.Remains];
        List<Placement> placed = [];
        foreach (int side in (int[])[-1, 1])
        {
            Placement At(Prop prop, float outside, float z) =>
                new(prop, new Vector3(side * (CorridorHalfWidth + outside), 0, z), -side * 90);

            // Twelve pieces, 25 / 12 = 2.08 apart, leave half a step at either end, so the row
            // goes on evenly into the next tile.
            placed.AddRange(Enumerable.Range(0, 12)
                .Select(i => At(GraveProps.CryptWall, 0.5f, (i - 5.5f) * Half / 6) with { Widen = Half / 12 }));
            placed.AddRange([At(Torch, 0.7f, -6.25f), At(Torch, 0.7f, 6.25f), At(CastleProps.BanneredColumn, 0.9f, 0)]);
            // Adding side + 1 shifts the right-hand row by two relics, so facing places differ,
            // and keeps the index from going negative. The relics stand at 3.125 and 9.375 either
            // way, between torches and column.
            placed.AddRange(Enumerable.Range(0, 4)
                .Select(i => At(relics[(i + variant + side + 1) % relics.Length], 2.8f, (i - 1.5f) * 6.25f)));
        }

        return Tile(placed, floor =>
        {
            Flagstones(floor);
            floor.Random = new Random(variant);
            floor.Strew(1.6f, at => floor.Bone(Hex(0x66606a), at));
            floor.Strew(0.6f, at => floor.Crack(Ink.WithAlpha(0.6f), at, floor.Random.Heading * 3, 0.07f), margin: 4);
            // Shade is deepest at the tile's sides and gone at 7, where the walkway begins. The
            // box is 100 long so that its ends fall outside the tile and no dark band crosses the
            // corridor.
            floor.Edge(Outline.Box(Half, 100, 0), Half - CorridorHalfWidth, Dungeon.Fog);
        });
    }

    /// <summary>
    /// Tiles are laid half a turn round, so what is on one is turned back, for its grass and light to stand upright.
    /// </summary>
    static Node Tile(List<Placement> placed, Action<FloorPainter> paint)
    {
        // Settle is appended to run after the paint, or the ground's fill would cover the shadows.
        // It reads the same list as the props below, which keeps each shadow under its prop.
        var floor = ArenaBuilder.Floor(Outline.Box(Half, Half, 0), paint + (painter => painter.Settle(placed)));
        var scenery = new Node("Scenery").Angled(180).Holding(floor, Fixtures.Urn().At(4, 0, 8));
        return new Node("Tile").Holding(scenery.Holding([.. placed.Select(placement => placement.Create())]));
    }

    static void Heath(FloorPainter floor)
    {
        floor.Turf(Hex(0x322a3c), Hex(0x3e3a52), 26);
        floor.Weather(Hex(0x4c4458), Hex(0x2c1c44, 0.4f));
    }

    static void Flagstones(FloorPainter floor)
    {
        floor.Fill(Hex(0x14121e));
        floor.Slabs(Hex(0x38344a), 2.3f, 1.55f);
        floor.Carpet(Hex(0x44192a), Gold.WithAlpha(0.22f), 2);
        floor.Weather(Castle.Marble, Hex(0x181226, 0.5f));
    }
}
