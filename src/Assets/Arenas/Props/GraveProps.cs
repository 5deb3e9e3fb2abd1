using Gloamreach.Assets.Models;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Arenas.Props;

/// <summary>Headstones, railings, bones, and the cold tools of the forge.</summary>
public static class GraveProps
{
    static readonly Color Stone = Grave.Slate;
    static readonly Color OldBone = Bone.Darker(0.3f);

    public static readonly Look Railing = new(s =>
    {
        s.Block(Stone.Darker(0.15f), Vector3.Zero, new(2.04f, 0.36f, 0.8f));
        s.Lathe(Iron.Darker(0.35f), new(-0.75f, 0.3f, 0), 3, (0.05f, 0), (0.05f, 0.8f), (0.12f, 0.85f), (0, 1.15f))
            .Fade(Iron.Lighter(0.2f)).Row(4, new(0.5f, 0, 0));
        s.Box(Iron.Darker(0.2f), new(0, 0.92f, 0), new(2, 0.08f, 0.08f));
    });

    public static readonly Look CryptWall = new(s =>
    {
        s.Block(Stone.Darker(0.2f), new(-0.5f, 0, 0), new(1.02f, 0.5f, 1)).Row(2, new(1, 0, 0));
        s.Block(Stone, new(0.1f, 0.5f, -0.1f), new(1.2f, 0.46f, 0.75f)).Turn(yaw: 5).Rough(0.03f);
        s.Place(new(-0.75f, 0.68f, 0.1f), s => s.Cranium(OldBone, Ink), 0.2f, -25, 15);
    });

    public static readonly Look Headstone = new(s =>
    {
        s.Dome(Color.Hex(0x3a352f), new(0, 0, 0.8f), new(0.5f, 0.2f, 0.8f), 5);
        s.Place(Vector3.Zero, s =>
        {
            s.Lathe(Stone.Darker(0.1f), Vector3.Zero, 4, (0.65f, 0), (0.65f, 0.95f), (0.5f, 1.22f), (0.22f, 1.36f))
                .Squash(1, 1, 0.3f).Fade(Stone.Lighter(0.2f));
            s.Box(Ink, new(0, 0.78f, 0.13f), new(0.09f, 0.56f, 0.04f));
            s.Box(Ink, new(0, 0.88f, 0.13f), new(0.38f, 0.09f, 0.04f));
        }, pitch: -8, roll: 5);
    });

    public static readonly Look Cross = new(s =>
    {
        s.Block(Stone.Darker(0.15f), Vector3.Zero, new(0.8f, 0.3f, 0.6f));
        s.Place(new(0, 0.2f, 0), s =>
        {
            s.Block(Stone.Lighter(0.1f), Vector3.Zero, new(0.28f, 1.7f, 0.24f), 0.05f);
            s.Box(Stone.Lighter(0.1f), new(0, 1.15f, 0), new(1, 0.26f, 0.22f));
        }, roll: -7);
    });

    public static readonly Look Sarcophagus = new(s =>
    {
        s.Block(Stone.Darker(0.25f), Vector3.Zero, new(1.1f, 0.65f, 2));
        s.Place(new(0.12f, 0.65f, 0), s =>
        {
            s.Block(Stone.Lighter(0.08f), Vector3.Zero, new(1.2f, 0.25f, 2.1f), 0.14f);
            s.Box(OldBone, new(0, 0.26f, 0), new(0.12f, 0.05f, 1.3f));
            s.Box(OldBone, new(0, 0.26f, -0.25f), new(0.6f, 0.05f, 0.12f));
        }, yaw: 14);
    });

    public static readonly Look Remains = new(s =>
    {
        s.Place(new(0, 0.22f, 0.3f), s => s.Cranium(OldBone, Ink), 0.3f, -30, 20);
        s.Horns(OldBone, new(0.3f, 0, -0.2f), new(0.4f, 0.35f, -0.2f), new(0.08f, 0.6f, -0.2f), 0.06f, 3)
            .Row(3, new(0, -0.04f, -0.25f));
    });

    public static readonly Look BrokenColumn = new(s =>
    {
        s.Block(Stone.Darker(0.15f), Vector3.Zero, new(1.3f, 0.35f, 1.3f));
        s.Lathe(Stone, new(0, 0.35f, 0), 7, (0.5f, 0), (0.46f, 1.5f), (0.2f, 1.85f)).Rough(0.07f).Fade(Stone.Lighter(0.2f));
        s.Limb(Stone, new(0.8f, 0.35f, 0.5f), new(1.5f, 0.35f, 0.1f), 0.42f, sides: 7);
    });

    public static readonly Look Anvil = new(s =>
    {
        s.Lathe(Leather, Vector3.Zero, 6, (0.7f, 0), (0.6f, 0.45f));
        s.Lathe(Iron, new(0, 0.45f, 0), 4, (0.55f, 0), (0.28f, 0.25f), (0.55f, 0.45f), (0.55f, 0.7f)).Squash(1.4f, 1, 0.8f)
            .Fade(Steel.Darker(0.25f));
        s.Spike(Steel.Darker(0.3f), new(0.5f, 1, 0), new(1.2f, 1.1f, 0), 0.2f);
    });

    public static readonly Prop Furnace = new(new Look(s =>
    {
        s.Block(Iron.Darker(0.25f), Vector3.Zero, new(2, 1.4f, 1.5f), 0.25f);
        s.Lathe(Iron.Darker(0.1f), new(0, 1.4f, 0), 6, (0.7f, 0), (0.42f, 0.5f), (0.42f, 1.1f), (0.56f, 1.2f));
        s.Box(Grave.Wisp, new(0, 0.6f, 0.74f), new(1.1f, 0.7f, 0.06f), 0.7f).Fade(Acid.Darker(0.4f)).Glow();
        s.Box(Ink, new(-0.3f, 0.6f, 0.79f), new(0.08f, 0.75f, 0.05f)).Row(3, new(0.3f, 0, 0));
    }).Wearing(() => Fx.Torch(Grave.Wisp, 1.5f).At(0, 3.2f, 0.1f)), Grave.Wisp.Darker(0.2f));

    /// <summary>A gatepost with a caged wisp.</summary>
    public static readonly Prop WispLamp = new(new Look(s =>
    {
        s.Block(Stone.Darker(0.1f), Vector3.Zero, new(0.95f, 1.4f, 0.95f));
        s.Block(Stone.Lighter(0.1f), new(0, 1.4f, 0), new(1.15f, 0.22f, 1.15f));
        s.Box(Grave.Wisp, new(0, 1.95f, 0), new(0.36f, 0.6f, 0.36f), 1.35f).Fade(Color.White).Glow();
        s.Limb(Ink, new(0.2f, 1.6f, 0.2f), new(0.27f, 2.3f, 0.27f), 0.05f, sides: 3).Around(4);
        s.Lathe(Iron, new(0, 2.28f, 0), 4, (0.48f, 0), (0, 0.42f));
    }).Wearing(() => Fx.Glow(Grave.Wisp.WithAlpha(0.4f), 3).At(0, 1.95f, 0)), Grave.Wisp.Darker(0.25f));
}
