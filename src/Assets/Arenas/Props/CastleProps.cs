using Gloamreach.Assets.Models;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Arenas.Props;

/// <summary>Battlements, banners, statues and fire.</summary>
public static class CastleProps
{
    static readonly Color Stone = Color.Hex(0x5f5678);

    public static readonly Look Battlement = new(s =>
    {
        s.Block(Stone.Darker(0.2f), Vector3.Zero, new(2.04f, 0.6f, 0.95f));
        s.Block(Stone, new(0, 0.6f, -0.1f), new(1.1f, 0.55f, 0.7f));
        s.Box(Gold.Darker(0.3f), new(0, 0.42f, 0.48f), new(2.04f, 0.07f, 0.04f));
    });

    public static readonly Look Balustrade = new(s =>
    {
        s.Block(Stone.Darker(0.2f), Vector3.Zero, new(2.04f, 0.25f, 0.85f));
        s.Lathe(Stone.Lighter(0.15f), new(-0.67f, 0.25f, 0), 4, (0.12f, 0), (0.24f, 0.2f), (0.1f, 0.62f))
            .Row(3, new(0.67f, 0, 0));
        s.Block(Stone, new(0, 0.85f, 0), new(2.04f, 0.18f, 0.5f), 0.04f);
        s.Box(Gold.Darker(0.2f), new(0, 1.03f, 0), new(2.04f, 0.03f, 0.12f));
    });

    public static readonly Look BanneredColumn = new(s =>
    {
        s.Block(Stone.Darker(0.15f), Vector3.Zero, new(1.5f, 0.5f, 1.5f), 0.14f);
        s.Lathe(Stone, new(0, 0.5f, 0), 8, (0.62f, 0), (0.52f, 0.25f), (0.48f, 2.6f), (0.75f, 2.95f)).Fade(Stone.Lighter(0.15f));
        s.Lathe(Gold.Darker(0.15f), new(0, 3.45f, 0), 4, (0.7f, 0), (0.25f, 0.25f), (0, 0.9f));
        s.Limb(Gold, new(-0.62f, 3.05f, 0.62f), new(0.62f, 3.05f, 0.62f), 0.06f);
        s.Sheet(Castle.Crimson, new(0, 1.5f, 0.76f), new(0.5f, 1.1f, 0.8f), new(0.5f, 3.05f, 0.62f), new(-0.5f, 3.05f, 0.62f),
            new(-0.5f, 1.1f, 0.8f));
        s.Gem(Gold, new(0, 2.3f, 0.7f), new Vector3(0.22f, 0.34f, 0.05f));
    });

    public static readonly Look Gargoyle = new(s =>
    {
        var carved = Stone.Lighter(0.12f);
        s.Block(Stone.Darker(0.15f), Vector3.Zero, new(1.3f, 1.2f, 1.3f), 0.12f);
        s.Part("Body", Vector3.Zero);
        s.Ball(carved, new(0, 1.65f, 0), new Vector3(0.42f, 0.55f, 0.42f), 5).Turn(20);
        s.Limb(carved, new(0.3f, 1.85f, 0.2f), new(0.3f, 1.2f, 0.45f), 0.12f).Mirror();
        s.Ball(carved, new(0, 2.25f, 0.3f), 0.3f, 5);
        s.Horns(carved, new(0.15f, 2.4f, 0.25f), new(0.32f, 2.6f, 0.15f), new(0.26f, 2.85f, 0.2f), 0.09f, 3);
        s.Eyes(Danger, new(0.12f, 2.3f, 0.54f), 0.06f);
        s.BatWings(carved, Stone, new(0.2f, 2, -0.2f), 1.1f);
    });

    public static readonly Look Spire = new(s =>
    {
        s.Lathe(Stone.Darker(0.3f), Vector3.Zero, 8, (1.3f, -8), (1.3f, 0), (1.6f, 0.4f)).Fade(Stone);
        s.Lathe(Castle.Crimson.Darker(0.5f), new(0, 0.4f, 0), 8, (1.9f, 0), (0.8f, 1.3f), (0, 3.6f)).Fade(Castle.Crimson);
        s.Gem(Fire, new(0, -0.9f, 1.22f), new Vector3(0.2f, 0.45f, 0.06f)).Glow().Around(8);
    });

    public static readonly Prop Candelabra = new(new Look(s =>
    {
        s.Lathe(Gold.Darker(0.25f), Vector3.Zero, 5, (0.45f, 0), (0.08f, 0.3f), (0.07f, 1.7f));
        s.Tube(Gold.Darker(0.1f), 3, (new(0, 1.2f, 0), 0.06f), (new(0.45f, 1.25f, 0), 0.06f), (new(0.5f, 1.55f, 0), 0.1f))
            .Mirror();
        s.Limb(Bone, new(-0.5f, 1.55f, 0), new(-0.5f, 1.95f, 0), 0.09f).Row(3, new(0.5f, 0, 0));
        s.Gem(Fire, new(-0.5f, 2.12f, 0), new Vector3(0.08f, 0.17f, 0.08f)).Fade(Electric).Glow().Row(3, new(0.5f, 0, 0));
    }).Wearing(() => Fx.Glow(Fire.WithAlpha(0.45f), 2.8f).At(0, 2.1f, 0)), Fire.Darker(0.2f));

    public static Prop Brazier(Color fire) => new(new Look(s =>
    {
        s.Block(Stone.Darker(0.1f), Vector3.Zero, new(1.2f, 1.1f, 1.2f), 0.12f);
        s.Lathe(Gold.Darker(0.45f), new(0, 1.1f, 0), 7, (0.3f, 0), (0.22f, 0.15f), (0.68f, 0.55f)).Fade(Gold.Darker(0.3f));
        s.Dome(Ink, new(0, 1.62f, 0), new(0.56f, 0.24f, 0.56f), 7).Fade(Danger).Glow();
    }).Wearing(() => Fx.Torch(fire, 2).At(0, 2.8f, 0).Holding(Fx.Motes(fire, 0.3f, Patterns.Dot, rate: 3))), fire);
}
