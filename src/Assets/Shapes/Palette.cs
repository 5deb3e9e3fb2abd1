/*
 * Holds named base colours, the shared ones on the outer class and a separate set in each nested
 * class. A Piece given one writes it into its vertices when emitted, so the hex value is not quite
 * what the mesh holds: without glow it is multiplied by 0.78 at the underside, rising to 1.05 at
 * the top, and a glow of 1 leaves it as given.
 */
namespace Gloamreach.Assets.Shapes;

/// <summary>The world's colours. What is the champion's is cool and bright; what hurts is red or orange.</summary>
public static class Palette
{
    public static readonly Color Hero = Color.Hex(0x6fdcff), Arcane = Color.Hex(0x9d8cff), Heal = Color.Hex(0x57e3a1);
    public static readonly Color Danger = Color.Hex(0xff3b3b), Ember = Color.Hex(0xff7a24), Elite = Color.Hex(0xffc23d);

    public static readonly Color Fire = Color.Hex(0xffa53a), Frost = Color.Hex(0xa5ecff), Acid = Color.Hex(0x9cf03c);
    public static readonly Color Electric = Color.Hex(0xfff27a), Abyss = Color.Hex(0xc44dff), Blood = Color.Hex(0xd41f45);

    /// <summary>
    /// Look.Hue weighs a vertex by the square of its channel spread plus 0.1, so near-greys such as
    /// these count for far less in a model's hue than a vivid gold does.
    /// </summary>
    public static readonly Color Bone = Color.Hex(0xefe4c6), Steel = Color.Hex(0xc3cedd), Iron = Color.Hex(0x565c72);
    public static readonly Color Gold = Color.Hex(0xf5b93a), Wood = Color.Hex(0x8a5a36), Leather = Color.Hex(0x66402e);
    public static readonly Color Skin = Color.Hex(0xf0b990), Ink = Color.Hex(0x160f26), Dust = Color.Hex(0x9a90a8);

    public static class Tomb
    {
        public static readonly Color Stone = Color.Hex(0x3f6f78), Rune = Color.Hex(0x4ff0d8), Chitin = Color.Hex(0xe0622f);
        public static readonly Color Shade = Color.Hex(0x7a45d6), Flesh = Color.Hex(0xf06ac8);
    }

    public static class Grove
    {
        public static readonly Color Moss = Color.Hex(0x5d9a35), Leaf = Color.Hex(0x8fd143), Bark = Color.Hex(0xa56a3a);
        public static readonly Color Amber = Color.Hex(0xffb52e), Cap = Color.Hex(0xe8483c);
    }

    public static class Grave
    {
        public static readonly Color Slate = Color.Hex(0x626c80), Wisp = Color.Hex(0x9dff6a), Rot = Color.Hex(0x8fb06a);
    }

    public static class Castle
    {
        public static readonly Color Marble = Color.Hex(0x4b445e), Crimson = Color.Hex(0xc9253f), Pallor = Color.Hex(0xcfc4dc);
    }
}
