/*
 * Builds the set of pieces with which the level generator dresses a room. A piece is sculpted into
 * a node, and those that should stop movement also get a layer and a collider of the same
 * footprint. Floor tops lie at y = 0, single tiles have a side of 2 and double ones a side of 4.
 * One wall is modelled and turned to its heading, and the corner and the door are put together
 * from it.
 */
using Gloamreach.Game;
using Gloamreach.Game.Run;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Rooms;

/// <summary>The pieces of a generated room in teal stone. A tile is two units wide.</summary>
static class TombSkin
{
    /// <summary>
    /// Sets the mesh and the collider alike. Both are pushed out by half of it, so a thicker wall
    /// grows outwards and takes no room from the floor.
    /// </summary>
    const float WallDepth = 0.6f;

    public static LevelSkins Build() => new()
    {
        SkinName = "Tomb",
        Floors = [Piece(s => Slab(s, 0.45f)), Piece(s => Slab(s, 0.52f))],
        Traps = [Piece(Grate)],
        Waters = [Blocking(
            Piece(s => s.Box(Tomb.Rune.Darker(0.5f), new(0, -0.3f, 0), new(2, 0.1f, 2)).Glow(0.5f)), Layers.Impassable, 2)],
        Holes = [Hole(2)],
        Holes2x2 = [Hole(4)],
        Pillars = [Pillar(2)],
        Pillars2x2 = [Pillar(4)],
        WallsNorth = [Wall(0)],
        WallsEast = [Wall(90)],
        WallsSouth = [Wall(180)],
        WallsWest = [Wall(270)],
        Corners = [new Node("Corner").Holding(Wall(0).At(0, 0, 1), Wall(270).At(-1, 0, 0), Pillar(1).At(-1.4f, 0, 1.4f))],
        Doors = [Door()],
    };

    static Node Piece(Action<Sculptor> sculpt) => new Look(sculpt).Create("Piece");

    /// <summary>
    /// Changes the node it is given and returns it. The side must match the sculpted width, or the
    /// collider and the picture disagree.
    /// </summary>
    static Node Blocking(Node piece, int layer, float side)
    {
        piece.Layer = layer;
        return piece.With(new BoxCollider { Size = new Vector2(side) });
    }

    /// <summary>
    /// A block stands on its position, so -0.4 plus a height of 0.4 puts the top at 0. The width of
    /// 1.97 leaves a seam of 0.03 between tiles.
    /// </summary>
    static void Slab(Sculptor s, float shade) => s.Block(Tomb.Stone.Darker(shade), new(0, -0.4f, 0), new(1.97f, 0.4f, 1.97f));

    /// <summary>
    /// Gets no collider here, unlike water and holes.
    /// </summary>
    static void Grate(Sculptor s)
    {
        Slab(s, 0.65f);
        s.Spike(Iron, new(0.45f, 0, 0.45f), new(0.45f, 0.3f, 0.45f), 0.14f).Around(4);
    }

    static Node Hole(float side) =>
        Blocking(Piece(s => s.Box(Ink, new(0, -0.45f, 0), new(side, 0.1f, side))), Layers.Impassable, side);

    static Node Pillar(float side) => Blocking(Piece(s =>
    {
        // The footing rises from -0.4 to 0.5, where the shaft takes over up to 1.8, with the gem
        // above it. The side widens these but not their heights, so a double pillar is broader and
        // no taller.
        s.Block(Tomb.Stone.Darker(0.15f), new(0, -0.4f, 0), new(side, 0.9f, side));
        s.Block(Tomb.Stone, new(0, 0.5f, 0), new(side * 0.75f, 1.3f, side * 0.75f), 0.2f);
        s.Gem(Tomb.Rune, new(0, 2, 0), side * 0.13f).Glow();
    }), Layers.LevelGeo, side);

    /// <summary>Its inner face is on the node, and the rest lies outwards along the heading.</summary>
    static Node Wall(float heading)
    {
        var wall = Piece(s => s.Block(Tomb.Stone, new(0, -0.4f, WallDepth / 2), new(1.98f, 1.5f, WallDepth), 0.12f));
        wall.Layer = Layers.LevelGeo;
        wall.Add(new BoxCollider { Size = new(2, WallDepth), Center = new(0, 0, WallDepth / 2) });
        // The turn is kept on an inner node, so callers can place and name the outer one without
        // disturbing the heading.
        return new Node("Wall").Holding(wall.Angled(heading));
    }

    /// <summary>It is placed a tile beyond the wall and turned a quarter, so its gate stands to the node's right.</summary>
    static Node Door()
    {
        // Gate and Exit must match the names of the children below. The wall's top is at 1.1, so
        // sinking it by 1.6 takes it to -0.5, under the slab. At 0.8 seconds the gate is switched
        // off and the exit on.
        var opening = new StateMachine().State("Shut", Clip.Loop(1)).Triggered("Open",
            Clip.Once(0.8f, new Motion().Move("Gate", Vector3.UnitY, (0, 0), (1, -1.6f))).Switch(0.8f, "Gate", false)
                .Switch(0.8f, "Exit", true));
        var exit = Fx.Portal(Tomb.Rune, 0.9f).Called("Exit")
            .With(new DiscCollider { Radius = 0.7f, IsTrigger = true }, new ExitDoor());
        exit.Layer = Layers.Pickup;
        return new Node("Door").With(new Animator(opening), new DoorAnimationControl()).Holding(
            Piece(s => Slab(s, 0.45f)), exit, Wall(270).Called("Gate").At(1, 0, 0), Wall(270).At(-1, 0, 0), Wall(0).At(0, 0, 1),
            Wall(180).At(0, 0, -1));
    }
}
