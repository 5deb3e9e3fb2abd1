using Gloamreach.Game.Run.Rooms;

namespace Gloamreach.Assets.Rooms;

/// <summary>The chunks from which rooms are stacked, and the generator that builds them.</summary>
public static class Room
{
    /// <summary>In the order of <see cref="TileType"/>: floor, hole, water, pillar, trap, monster.</summary>
    const string Legend = ".O~#^M";

    static readonly string[][] Tops =
    [
        ["........", ".M.##.M.", "...##...", ".~....~.", "........"],
        ["..M..M..", "OO....OO", "OO.^^.OO", "OO....OO", "........"],
    ];

    static readonly string[][] Middles =
    [
        ["........", "~~~..~~~", "~~M..M~~", "~~~..~~~", "........"],
        ["M......M", "..#..#..", "...^^...", "..#..#..", "........"],
        ["........", ".OOO....", ".OOO.M#.", "......#.", "........"],
    ];

    static readonly string[][] Bottoms =
    [
        ["........", ".#....#.", "........", "........", "........"],
        ["...^^...", ".~....~.", ".~....~.", "........", "........"],
    ];

    public static Node Generator() => new Node("Room Generator").With(new Grid(), new Pathfinder(), new LevelGenerator
    {
        layoutAsset = new LevelLayoutAsset { topChunks = Read(Tops), midChunks = Read(Middles), botChunks = Read(Bottoms) },
        skinAsset = new LevelSkinAsset { LevelSkins = [TombSkin.Build()] },
        fallpuff = Fx.Puff(Palette.Dust),
    });

    /// <summary>Chunks are drawn as they are seen, with the far row first.</summary>
    static List<LayoutChunk> Read(string[][] chunks) =>
    [
        .. chunks.Select(rows => new LayoutChunk
        {
            tiles = [.. string.Concat(Enumerable.Reverse(rows)).Select(sign => (TileType)Legend.IndexOf(sign))],
        }),
    ];
}
