/*
 * Builds the floor-loot models as ready-made looks, plus a potion look for a colour on request.
 * All of them go through Hovers, which opens a Body part, lets the caller's lambda sculpt on it
 * and attaches the shared Hovering motion. That motion tips and bobs the root and swings Body from
 * side to side, so a new pickup needs only its shapes.
 */
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Loot;

/// <summary>The models of what lies on the floor. Each sways and bobs about a point half a unit up.</summary>
public static class LootLooks
{
    public static readonly Color RubyRed = Color.Hex(0xff4d6a), ShardAmber = Color.Hex(0xffab2e), ShardBlue = Color.Hex(0x4da6ff);

    static readonly Color Life = Color.Hex(0x35d96a);

    // Leant back, and never edge on: from straight above, a heart, a ruby and a gem are all just blobs.
    static readonly Repertoire Hovering = new Repertoire().Always((pose, time) => pose
        .Turn(Sculptor.Root, 42).Move(Sculptor.Root, 0, 0.15f + 0.07f * Timing.Wave(time, 0.7f), -0.2f)
        .Turn("Body", yaw: 40 * Timing.Wave(time, 0.45f)));

    public static readonly Look Experience = Hovers(
        s => s.Gem(Color.Hex(0x2f9dff), new(0, 0.35f, 0), new Vector3(0.13f, 0.24f, 0.13f)).Turn(yaw: 45).Fade(Hero).Glow(0.6f));

    public static readonly Look Heart = Hovers(s =>
    {
        s.Ball(Life, new(0.15f, 0.68f, 0), new Vector3(0.21f, 0.21f, 0.16f), 7).Smooth().Glow(0.45f).Mirror();
        // A cone from a point at y 0.22 to a radius of 0.34 at y 0.64, flattened front to back;
        // its wide top meets the two balls centred at 0.68, which form the lobes.
        s.Lathe(Life.Darker(0.2f), new(0, 0.22f, 0), 8, (0, 0), (0.34f, 0.42f)).Squash(1, 1, 0.48f).Fade(Life).Glow(0.45f);
    }) with { Scale = 1.25f };

    public static readonly Look Magnet = Hovers(s =>
    {
        s.Tube(ShardBlue, 5, (new(0, 0.25f, 0), 0.11f), (new(0.18f, 0.31f, 0), 0.11f), (new(0.27f, 0.48f, 0), 0.11f),
            (new(0.27f, 0.68f, 0), 0.11f))
            .Glow(0.35f).Mirror();
        s.Limb(Color.White, new(0.27f, 0.68f, 0), new(0.27f, 0.88f, 0), 0.115f, sides: 5).Glow(0.4f).Mirror();
    }) with { Scale = 1.25f };

    public static readonly Look Card = Hovers(s =>
    {
        s.Box(Gold, new(0, 0.8f, 0), new(0.66f, 0.95f, 0.06f)).Glow(0.5f);
        // Deeper than the gold box, 0.09 against 0.06, so it shows on both faces, and 0.12 smaller
        // in width and height, which leaves a gold rim 0.06 wide.
        s.Box(Color.Hex(0x4a2fa0), new(0, 0.8f, 0), new(0.54f, 0.83f, 0.09f)).Glow(0.3f);
        s.Gem(Color.White, new(0, 0.8f, 0), new Vector3(0.17f, 0.27f, 0.12f)).Fade(Gold).Glow(0.8f);
    }) with { Scale = 1.2f };

    public static readonly Look Ruby = Hovers(s =>
        s.Lathe(Blood, new(0, 0.22f, 0), 6, (0, 0), (0.3f, 0.34f), (0.18f, 0.5f)).Fade(RubyRed.Lighter(0.3f)).Glow(0.45f));

    public static readonly Look ChampionShard = Hovers(s =>
    {
        s.Gem(ShardAmber, new(0, 0.65f, 0), new Vector3(0.18f, 0.45f, 0.18f), 5).Fade(Electric).Glow(0.5f);
        s.Gem(ShardAmber, new(0, 0.48f, 0.2f), new Vector3(0.1f, 0.25f, 0.1f)).Turn(28).Glow(0.4f).Around(3);
    });

    public static readonly Look EquipmentShard = Hovers(s =>
    {
        s.Gem(ShardBlue, new(0, 0.72f, 0), new Vector3(0.17f, 0.45f, 0.07f)).Fade(Frost).Glow(0.5f);
        s.Box(Steel, new(0, 0.42f, 0), new(0.46f, 0.08f, 0.12f));
        s.Limb(Iron, new(0, 0.42f, 0), new(0, 0.18f, 0), 0.05f);
    });

    public static readonly Look TalentShard = Hovers(s =>
    {
        s.Block(Heal.Darker(0.45f), new(0, 0.25f, 0), new(0.46f, 0.6f, 0.2f)).Glow(0.2f);
        s.Gem(Heal.Lighter(0.4f), new(0, 0.55f, 0), new Vector3(0.13f, 0.21f, 0.15f)).Glow();
    });

    public static Look Potion(Color brew) => Hovers(s =>
    {
        s.Ball(brew, new(0, 0.5f, 0), 0.3f, 8).Smooth().Glow(0.6f);
        s.Lathe(Steel, new(0, 0.72f, 0), 6, (0.12f, 0), (0.09f, 0.16f), (0.15f, 0.22f));
        s.Lathe(Wood, new(0, 0.94f, 0), 5, (0.08f, 0), (0.1f, 0.12f));
    });

    /// <summary>
    /// Opens Body before sculpting, since Hovering turns that part by name and the shapes must land
    /// on it. Hovering is read while the look fields are being initialised, and static fields
    /// initialise in textual order, so it must stay declared above them.
    /// </summary>
    static Look Hovers(Action<Sculptor> sculpt) => new(s =>
    {
        s.Part("Body", Vector3.Zero);
        sculpt(s);
    }, Hovering);
}
