/*
 * Builds one offer card as a widget tree, a Wildcard3d component and an animator. Build creates
 * the component first, lets the tree fill its fields, and returns it so that the offer screen can
 * place its node in a row. The clips in Moves find the card's visible part by the name "Face" and
 * run when their trigger is fired. Some also raise named animation events partway through.
 */
using Gloamreach.Game.Run.Wildcards;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Run;

/// <summary>One card of an offer, and the ways in which it comes and goes.</summary>
static class OfferCard
{
    /// <summary>
    /// Pitch is the distance between the centres of neighbouring cards: 408 + 56 = 464. The 56 must
    /// match the gap of the card row in OfferScreen, or a chosen card misses the centre.
    /// </summary>
    const float CardWidth = 408, CardHeight = 620, Pitch = CardWidth + 56, Radius = 30;
    /// <summary>
    /// Serves as the length of the clip and as the time of its reset event, so the two stay
    /// together.
    /// </summary>
    const float ChosenSeconds = 0.55f;
    const int Levels = 5;

    /// <summary>
    /// Indexed by slot, so slots run from 0 to 2 and a fourth card needs another key here.
    /// </summary>
    static readonly Key[] Keys = [Key.D1, Key.D2, Key.D3];

    public static Wildcard3d Build(int slot)
    {
        var card = new Wildcard3d
        {
            pips = [.. Enumerable.Range(0, Levels).Select(_ => Pip())],
            numberColor = Theme.Good, sfx_cardFlip = Sfx.Run.CardFlip, sfx_cardpick = Sfx.Run.CardPick,
        };
        var wash = Surface(new Plate(Color.White, Color.White.WithAlpha(0)) { Radius = Radius }).Tint(Color.White.WithAlpha(0.5f))
            .Span(0, 0.36f, 1, 1);
        var rim = Surface(
            Theme.Outline(Color.White, Radius) with { RimWidth = 6, ShadowReach = 26, Shadow = Color.White.WithAlpha(0.45f) });
        var halo = Glow(Color.White.WithAlpha(0.6f), 360);
        var rays = Rays(Color.White.WithAlpha(0.3f), 380);
        // These four are drawn in white, the neutral base for a tint, so that the card can take on
        // a colour of its own.
        card.tinted = [wash, rim, halo, rays];

        // The name "Face" is what the motions look up; renaming it here alone would leave the card
        // unanimated.
        var face = Tappable(
                wash,
                Stack(
                        Stack(rays).As(out card.LinesVFX),
                        halo,
                        Burst(Color.White, 420).At(Anchor.Centre).Set(sparks => sparks.Count = 20).As(out card.FlashVFX),
                        Glow(Color.White.WithAlpha(0.7f), 460).Pops().As(out card.FlareVFX),
                        Icon(210).At(Anchor.Centre).Set(icon => icon.Untinted = true).As(out card.symbol))
                    .Size(300).At(Anchor.Top, 0, 36),
                Column(
                        Title().FontSize(46).Height(62).As(out card.title),
                        Body().FontSize(31).Top().Grow().As(out card.description),
                        Row(card.pips.Select(pip => pip.Node.Require<Widget>())).Gap(10).Pack().Height(44))
                    .Gap(8).Cover(new Edges(26, 330, 26, 36)),
                rim,
                Stack(Motes(Theme.Gold, 18).Span(0, 0.48f, 1, 1), Highlight(Radius + 4).Pulses(1, 0.012f),
                    Tag("FINAL FORM", Theme.Amber).At(Anchor.Top, 0, -20))
                    .As(out card.Flame),
                Stack(Icon(62).At(Anchor.Centre).As(out card.gem), Motes(Color.White, 3).As(out card.gemShine),
                    Caption().Outlined().As(out card.levelText))
                    .Size(62).At(Anchor.TopLeft, 18, 18),
                KeyHint($"{slot + 1}").At(Anchor.Bottom, 0, -18))
            .Surface(Theme.Panel with { Top = Color.Hex(0x241b45), Bottom = Color.Hex(0x17112e), Radius = Radius })
            .Named("Face").Key(Keys[slot]).As(out card.button);

        // The row lays out this outer node, while the clips move only the face within it, so a
        // flying card does not disturb its neighbours.
        Stack(face).Named($"Card {slot + 1}").Size(CardWidth, CardHeight).With(card)
            .With(new Animator(Moves()), out card.animator);
        return card;
    }

    /// <summary>
    /// Layers from back to front: the pulsing glow, the rim, a dark diamond inset by 3 that leaves
    /// the rim visible as a border, and the gold one that covers it when lit.
    /// </summary>
    static LevelPip Pip()
    {
        var pip = new LevelPip();
        Stack(
                Stack(Glow(Theme.Gold.WithAlpha(0.8f), 84).Pulses(1, 0.2f), Surface(Art.Diamond).Tint(Theme.Gold).Cover(-3))
                    .As(out pip.glow),
                Surface(Art.Diamond).Tint(Theme.Rim),
                Surface(Art.Diamond).Tint(Theme.Night).Cover(3),
                Surface(Art.Diamond).Tint(Theme.Gold).As(out pip.lit))
            .Size(40).With(pip);
        return pip;
    }

    static StateMachine Moves()
    {
        // Keys are fractions of the clip. Over 0.4 seconds the face is opaque at 0.3, or 0.12
        // seconds, overshoots to 26 at 0.6, or 0.24 seconds, and then settles at 0.
        var deal = Fading((0, 0), (0.3f, 1), (1, 1))
            .Move("Face", Vector3.UnitY, (0, -520), (0.6f, 26), (1, 0))
            .Scale("Face", (0, new Vector3(0.05f, 0.7f, 1)), (0.6f, new Vector3(1.05f, 1.05f, 1)), (1, Vector3.One));
        // ResetAll loops at zero alpha, which keeps the card invisible until another trigger. The
        // Fly triggers are named for the card's place and not for its direction: the left card
        // moves by +464 to reach the centre, the middle one stays and the right one moves by -464.
        return new StateMachine()
            .Triggered("ResetAll", Clip.Loop(1, Fading((0, 0), (1, 0))), blend: 0)
            .Triggered("FlyUp", Clip.Once(0.4f, deal, (0.15f, "AnimationEventFlash"), (0.25f, "AnimationEventLines")), blend: 0)
            .Triggered("ScaleDown", Clip.Once(0.18f, Fading((0, 1), (1, 0)).Scale("Face", (0, 1f), (1, 0.6f))), blend: 0)
            .Triggered("FlyLeft", Chosen(toCentre: Pitch))
            .Triggered("FlyMid", Chosen(toCentre: 0))
            .Triggered("FlyRight", Chosen(toCentre: -Pitch));
    }

    /// <summary>
    /// Events are timed in seconds, unlike the motion keys. The card reaches the centre at 0.35 of
    /// 0.55 seconds, about 0.19, just after the flare at 0.18, and the reset comes at the very end.
    /// </summary>
    static Clip Chosen(float toCentre) => Clip.Once(ChosenSeconds,
        Fading((0, 1), (0.75f, 1), (1, 0))
            .Move("Face", Vector3.UnitX, (0, 0), (0.35f, toCentre), (1, toCentre))
            .Scale("Face", (0, 1f), (0.35f, 1.12f), (0.65f, 1.14f), (1, 0.05f)),
        (0.18f, "AnimationEventFlare"), (ChosenSeconds, "AnimationEventReset"));

    /// <summary>
    /// Returns the motion so that callers can chain moves and scales onto the same fade.
    /// </summary>
    static Motion Fading(params (float Phase, float Alpha)[] keys) =>
        new Motion().Set<Widget>("Face", (face, alpha) => face.Alpha = alpha, keys);
}
