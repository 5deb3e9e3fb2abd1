using Gloamreach.Assets.Arenas.Floors;
using Gloamreach.Assets.Arenas.Props;
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Engine.Color;

namespace Gloamreach.Assets.Arenas.Themes;

/// <summary>Slate and bone under a sickly green light.</summary>
public static class GraveArenas
{
    public static readonly Atmosphere Air =
        new() { Fog = Hex(0x0a1216), Key = Hex(0xa0aca0), Sky = Hex(0x96a2b0), Rim = Hex(0x4a8a60) };

    public static ArenaPlan Graveyard(Outline outline) => Burial(
        outline, GraveProps.Railing,
        floor =>
        {
            floor.Turf(Hex(0x272d31), Hex(0x2b3d36), 22);
            floor.Footpath(Hex(0x3e4856), 1.6f, at => MathF.Min(MathF.Abs(at.X), MathF.Abs(at.Y)));
            floor.Dais(Hex(0x3c4754), Grave.Wisp.WithAlpha(0.25f), 4, 7);
        },
        new Belt(0.6f, 9, GraveProps.WispLamp),
        new Belt(2.4f, 2.4f, GraveProps.Headstone, GraveProps.Cross, GraveProps.Headstone) { Wild = true });

    public static ArenaPlan CrumblingCrypt(Outline outline) => Burial(
        outline, GraveProps.CryptWall,
        floor =>
        {
            floor.Fill(Hex(0x1b2226));
            floor.Slabs(Hex(0x38424f), 2.6f, 1.7f, missing: 0.05f);
            floor.Veins(Grave.Wisp.WithAlpha(0.25f));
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
            foreach (float inset in (float[])[2.2f, floor.Field.Reach * 0.55f])
            {
                floor.Trace(Grave.Wisp.WithAlpha(0.05f), 1.6f, floor.Field.Grown(-inset));
                floor.Trace(Paving.Grout, 0.55f, floor.Field.Grown(-inset));
                floor.Trace(Grave.Wisp.WithAlpha(0.3f), 0.16f, floor.Field.Grown(-inset));
            }

            floor.Dais(Hex(0x3e4048), Grave.Wisp.WithAlpha(0.3f), 3.6f, 8);
        },
        new Belt(1.7f, 8, GraveProps.Furnace),
        new Belt(2.6f, 4, GraveProps.Anvil, GraveProps.Remains, TombProps.Rocks(Iron)) { Wild = true });

    static ArenaPlan Burial(Outline outline, Look wall, Action<FloorPainter> paving, Belt lights, Belt tombs) => new(
        outline, Air, wall,
        floor =>
        {
            paving(floor);
            floor.Weather(Grave.Slate.Darker(0.25f), Hex(0x24402c, 0.4f));
            floor.Strew(1.4f, at => floor.Bone(Hex(0x62645e), at));
        },
        lights,
        tombs,
        new Belt(5.4f, 3.6f, GroveProps.DeadTree(Hex(0x4a4650)), GraveProps.Cross, GraveProps.Headstone) { Wild = true })
    {
        Outskirts = floor => floor.Turf(Hex(0x1c2226), Hex(0x1f2e29), 10),
        Cliff = Grave.Slate,
        Motes = Grave.Wisp,
    };
}
