using Gloamreach.Assets.Arenas.Floors;
using Gloamreach.Assets.Arenas.Props;
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Engine.Color;

namespace Gloamreach.Assets.Arenas.Themes;

/// <summary>Dark marble, crimson and gold.</summary>
public static class CastleArenas
{
    public static readonly Atmosphere Air =
        new() { Fog = Hex(0x170a18), Key = Hex(0xbca088), Sky = Hex(0xa49cb0), Rim = Hex(0x985060) };

    static readonly Color Gilt = Gold.WithAlpha(0.3f);

    public static ArenaPlan CastleTower(Outline outline) => new(
        outline, Air with { Fog = Hex(0x140e28) }, CastleProps.Battlement,
        floor =>
        {
            floor.Fill(Paving.Grout);
            floor.Slabs(Hex(0x3c3650), 2.4f, 1.6f);
            floor.Weather(Castle.Marble, Hex(0x201830, 0.45f));
            floor.Dais(Hex(0x4a2c42), Gilt, 5.2f, 8);
            floor.Border(Gilt, 2);
        },
        new Belt(0.9f, 5, CastleProps.Brazier(Fire), CastleProps.Gargoyle),
        Belt.Adrift(CastleProps.Spire)) { Cliff = Castle.Marble, Motes = Fire };

    public static ArenaPlan RedThrone(Outline outline) => new(
        outline, Air, CastleProps.Balustrade,
        floor =>
        {
            Marble(floor);
            floor.Mottle(Hex(0x1c0e20, 0.35f), 4);
            floor.Carpet(Hex(0x501a2c), Gilt, 2.6f);
            floor.Border(Gilt, 1.6f);
        },
        new Belt(0.9f, 4.5f, CastleProps.BanneredColumn, CastleProps.Candelabra),
        new Belt(4, 6, CastleProps.Gargoyle, CastleProps.Brazier(Fire)))
    {
        Outskirts = floor =>
        {
            floor.Fill(Paving.Grout);
            floor.Slabs(Hex(0x33222f), 3, 2);
        },
        Cliff = Castle.Marble,
        Motes = Gold,
    };

    public static ArenaPlan DecaysEnd(Outline outline) => new(
        outline, Air with { Fog = Hex(0x230812) }, TombProps.Wall(Castle.Marble, Castle.Crimson),
        floor =>
        {
            floor.Fill(Hex(0x2a0e1c));
            floor.Disc(Hex(0x3c2038), Vector2.Zero, 0.9f);
            floor.Rings(Hex(0x332c42), 1, floor.Reach + 2, 2);
            floor.Weather(Castle.Marble, Hex(0x34101f, 0.5f));
            floor.Strew(0.7f, at => floor.Crack(Castle.Crimson.WithAlpha(0.45f), at, at.Normalized * 4, 0.05f, glows: true));
            floor.Seal(Gilt, MathF.Min(7, floor.Field.Reach * 0.8f), 9);
            floor.Border(Gilt, 1.6f);
        },
        new Belt(0.9f, 6.5f, CastleProps.Brazier(Ember), CastleProps.BanneredColumn),
        new Belt(2, 3.5f, TombProps.Crystals(Castle.Crimson), GraveProps.Remains, TombProps.Rocks(Castle.Marble)) { Wild = true },
        Belt.Adrift(TombProps.Islet(Castle.Marble, Castle.Crimson))) { Cliff = Castle.Marble, Motes = Ember };

    static void Marble(FloorPainter floor)
    {
        floor.Fill(Paving.Grout);
        floor.Chequer(Hex(0x272235), Hex(0x39324a), Gilt, 1.6f);
        floor.Strew(5, at => floor.Crack(White.WithAlpha(0.05f), at, floor.Random.Heading * 2.2f, 0.035f));
    }
}
