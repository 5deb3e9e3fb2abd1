/*
 * An arena's node tree is put together here from a plan. Playable and Miniature both go through
 * Scenery, which asks Place for the props, paints the floor beneath them and adds a cliff when the
 * plan has no outskirts. Playable then adds light, collision walls and drifting motes. Miniature
 * first alters a copy of the plan and drops the props at the front. The plan itself is a record
 * and is left unchanged.
 */
using Gloamreach.Assets.Arenas.Floors;
using Gloamreach.Game;
using Gloamreach.Game.Presentation.Effects;

namespace Gloamreach.Assets.Arenas;

/// <summary>Turns a plan into floor, walls, props and light.</summary>
public static class ArenaBuilder
{
    /// <summary>
    /// Walls stand this far outside the outline, while the collider follows the outline itself, so
    /// a body stops just short of the visible wall.
    /// </summary>
    const float WallDepth = 0.5f;
    const float OutskirtsDepth = 9;
    const float CliffLedge = 2.6f;

    public static Node Playable(string name, ArenaPlan plan) => new Node(name).Holding(
        Scenery(plan, plan.Outskirts is null ? CliffLedge : OutskirtsDepth, _ => true),
        Light(plan.Air),
        Walls(plan.Outline),
        Motes(plan.Motes, plan.Outline.Reach + 6));

    /// <summary>A small round likeness of the arena, open at the front.</summary>
    public static Node Miniature(ArenaPlan plan, float radius)
    {
        // Belts that hang below the floor are left out, and the rest are drawn in close to suit
        // the small radius.
        Belt[] belts = [.. plan.Belts.Where(belt => belt.Depth == 0).Select(Huddled)];
        // Clearing the outskirts makes Scenery build a cliff, even for an arena that has land
        // around it in play.
        var small = plan with { Outline = Outline.Round(radius), Outskirts = null, Belts = belts };
        return Scenery(small, CliffLedge, placed => placed.Position.Z > radius * 0.1f);
    }

    /// <summary>The key light sways a little, as firelight does.</summary>
    public static Node Light(Atmosphere air) =>
        new Node("Light").With(new Lighting { Atmosphere = air }, new LightRotator { rotationSpeed = 40, rotationRadious = 24 });

    public static Node Walls(Outline outline) =>
        new Node("Walls") { Layer = Layers.LevelGeo }.With(
            new WallCollider { Size = outline.Half * 2, CornerRadius = outline.Corner });

    /// <summary>
    /// Counts follow the square of the radius, so density stays even. A radius of 20 gives 50 at
    /// once and about 13 more per second.
    /// </summary>
    public static Node Motes(Color color, float radius) => Fx.Of("Motes", new Spray
    {
        Pattern = Pattern.Flare, Burst = (int)(radius * radius / 8), Rate = radius * radius / 30, Life = 5,
        Scatter = Scatter.Rise, Radius = radius, Speed = 0.4f, Spread = 1.5f, FadeIn = 0.3f, Size = (0.24f, 0.14f),
        Color = color.WithAlpha(0.5f),
    }).At(0, 0.5f, 0);

    /// <summary>
    /// The painting and the span must both be twice the edge's reach, or the picture would not fit
    /// the mesh.
    /// </summary>
    public static Node Floor(Outline edge, Action<FloorPainter> paint) => new Node("Floor").With(new Ground
    {
        Mesh = Sculptor.Mesh(s => s.Sheet(Color.White, edge.Corners())),
        Painting = FloorPainter.Painting(edge.Reach * 2, paint),
        Span = edge.Reach * 2,
    });

    /// <summary>
    /// A spacing of 8.5 becomes 4.5 and one of 2.4 becomes 3.5; offsets above 1.8 are cut to 1.8.
    /// </summary>
    static Belt Huddled(Belt belt) =>
        belt with { Offset = MathF.Min(belt.Offset, 1.8f), Spacing = Math.Clamp(belt.Spacing, 3.5f, 4.5f) };

    static Node Scenery(ArenaPlan plan, float margin, Func<Placement, bool> wanted)
    {
        // Listed once, so that the nodes and the marks painted by Settle come from the same
        // placements.
        List<Placement> placed = [.. Place(plan).Where(wanted)];
        var edge = plan.Outline.Grown(margin);
        var scenery = new Node("Scenery").Holding([.. placed.Select(placement => placement.Create())]);
        scenery.AddChild(Floor(edge, floor =>
        {
            // Layers go from the ground up: land, arena floor, dark rim at the wall, marks under
            // props, and fog last so that it covers the outer edge.
            plan.Outskirts?.Invoke(floor);
            floor.Within(plan.Outskirts is null ? edge.Grown(1) : plan.Outline.Grown(WallDepth), plan.Outline, plan.Floor);
            floor.Edge(plan.Outline.Grown(WallDepth), 2.2f, Palette.Ink.WithAlpha(0.6f));
            floor.Settle(placed);
            if (plan.Outskirts is not null)
                floor.Edge(edge, 6.5f, plan.Air.Fog);
        }));
        if (plan.Outskirts is null)
            scenery.AddChild(Cliff(edge, plan.Cliff).Create("Cliff"));

        return scenery;
    }

    static IEnumerable<Placement> Place(ArenaPlan plan)
    {
        foreach (var station in plan.Outline.Grown(WallDepth).Stations(2, 0.5f))
            yield return new Placement(plan.Wall, station.Position, (-station.Outward).Heading, Widen: station.Width / 2);

        // The fixed seed gives a plan the same layout on every build. All belts draw from this one
        // generator, so adding a draw or reordering belts moves the props that follow.
        var random = new Random(plan.Belts.Length);
        foreach (var belt in plan.Belts)
        {
            foreach (var (index, station) in plan.Outline.Grown(belt.Offset).Stations(belt.Spacing, belt.Wild ? 0.5f : 0).Index())
            {
                // A belt needs at least one prop, as both ways of choosing fail on an empty array.
                var prop = belt.Props[belt.Wild ? random.Next(belt.Props.Length) : index % belt.Props.Length];
                yield return belt.Wild ? Scattered(prop, station, belt, random) : Aligned(prop, station);
            }
        }
    }

    // Whatever stands between the camera and the playfield gives way: it shrinks, or it steps back.
    static float Nearness(Station station) => MathF.Max(0, -station.Outward.Z);

    static Placement Aligned(Prop prop, Station station)
    {
        // At the very front a prop 4.4 high is halved to 2.2; at the sides and back the scale
        // stays 1. The inner Min keeps low props from being enlarged.
        float scale = float.Lerp(1, MathF.Min(1, 2.2f / prop.Look.Height), Nearness(station));
        return new Placement(prop, station.Position, (-station.Outward).Heading, scale);
    }

    static Placement Scattered(Prop prop, Station station, Belt belt, Random random)
    {
        // The vertical stray is multiplied by the depth, so props with depth 0 stay on the floor.
        var stray = new Vector3(random.Signed, random.Signed * belt.Depth, random.Signed) * 0.2f * MathF.Min(belt.Offset, 3);
        var away = belt.Depth > 0 ? Vector3.Down * belt.Depth : station.Outward * Nearness(station) * prop.Look.Height * 0.4f;
        return new Placement(prop, station.Position + stray + away, 180 + random.Signed * 50, 1 + random.Signed * 0.22f);
    }

    static Look Cliff(Outline edge, Color rock) => new(s =>
    {
        // Each column narrows from 1.35 near the top to a point at -7. At a spacing of 1.9
        // neighbours overlap and close the rim.
        foreach (var station in edge.Grown(-0.5f).Stations(1.9f))
            s.Lathe(rock.Darker(0.3f), station.Position, 5, (0, -7), (1.1f, -3), (1.35f, -0.25f)).Rough(0.2f).Fade(rock);
    });
}
