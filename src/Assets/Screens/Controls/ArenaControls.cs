/*
 * Builds the controls of a run: a thumb stick with two skill buttons, bound to Space and E. Build
 * asks SkillButton for each button and hands both to a UISkillAssignment. SkillButton creates the
 * button's behaviour objects first, then builds layered widgets that write themselves into the
 * fields of those objects, and finally attaches the objects to the node. The plates and the bounce
 * states are shared by both buttons.
 */
using Gloamreach.Game.Presentation.Controls;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Controls;

/// <summary>The joystick, which takes the whole window, and the two skill buttons above it.</summary>
public static class ArenaControls
{
    const float AimField = 300;

    static readonly Plate Face = new(Color.Hex(0x2c2250, 0.92f), Color.Hex(0x120d28, 0.92f))
    {
        Disc = true, Rim = Theme.Rim, RimWidth = 6, Shadow = Theme.Ink.WithAlpha(0.6f),
    };

    static readonly Plate Hoop = new(Color.Clear) { Disc = true, Rim = Color.White, RimWidth = 6 };

    /// <summary>
    /// The motions find their target by the name "Face", which SkillButton gives to the button's
    /// inner surface, so the two must change together. Trigger names are plain text too, including
    /// the spelling of "CDOVer". Each triggered clip plays once and returns to Rest.
    /// </summary>
    static readonly StateMachine Bounces = new StateMachine()
        .State("Rest", Clip.Loop(1))
        .Triggered("Hit", Clip.Once(0.2f, new Motion().Scale("Face", (0, 0.82f), (1, 1f))), then: "Rest", blend: 0)
        .Triggered("CDOVer", Clip.Once(0.35f, new Motion().Scale("Face", (0, 1f), (0.3f, 1.16f), (1, 1f))), then: "Rest")
        .Triggered("PressDown", Clip.Once(0.05f, new Motion().Scale("Face", (0, 0.9f), (1, 0.9f))), then: "Rest", blend: 0);

    public static Widget Build()
    {
        // The order here is kept in playerSkillButtons, so dash is index 0 and skill index 1.
        var (dash, skill) = (SkillButton(Key.Space, 160, 300, 56), SkillButton(Key.E, 196, 70, 150));
        return Stack(ThumbStick(new ArenaJoystick()), dash.Node.Require<Widget>(), skill.Node.Require<Widget>()).Named("Controls")
            .With(new UISkillAssignment { playerSkillButtons = [dash, skill] });
    }

    static UISkillButton SkillButton(Key key, float size, float right, float up)
    {
        // Each button gets its own Animator over the shared states, so one can bounce without the
        // other.
        var button = new UISkillButton { holdable = new HoldClickableButton { key = key }, SpellAnim = new Animator(Bounces) };
        // Icons scale with the button: size 160 gives about 99, and size 196 about 122.
        var icon = size * 0.62f;
        // Children run from back to front: glow, cooldown mask, icon layers, gauge, burst, then
        // the timer text on top.
        var face = Surface(Face,
            Glow(Theme.Experience.WithAlpha(0.7f), size * 1.9f).Hidden().As(out button.cooldownEffect),
            // The sweep lies on the mask, so that both go when the skill is ready.
            Surface(Art.Disc, Dial(Art.Disc).Cover().Tint(Theme.Violet.WithAlpha(0.35f)).As(out button.cooldownTimer))
                .Cover(6).Tint(Theme.Ink.WithAlpha(0.5f)).Hidden().As(out button.maskCD),
            Icon(icon).Tint(Theme.Ink.WithAlpha(0.6f)).Set(shadow => shadow.Offset = new(0, -4)).As(out button.shadow),
            Icon(icon).Alpha(0.4f).Set(grey => grey.Grey = true).Hidden().As(out button.skillBW),
            Dial(null).Size(icon).As(out button.skill),
            Icon(icon).Hidden().As(out button.secondary),
            Dial(Hoop).Cover().Hidden().As(out button.gaugeFill),
            Burst(Theme.Experience, size * 1.5f).Hidden().As(out button.ReleaseFx),
            Title().FontSize(size * 0.4f).Tint(Theme.Gold).Outlined().As(out button.timerText));

        // The aiming ring and the pointer are each stored twice, in the button and in its
        // holdable, so both work on the same widgets. They sit outside the face and so escape its
        // bounce scaling.
        Stack(
                Surface(Hoop with { Top = Color.White.WithAlpha(0.12f), Bottom = Color.White.WithAlpha(0.12f), RimWidth = 3 },
                        Icon("ui-up", 44).At(Anchor.Top, 0, 6).As(out button.TargetingField_2))
                    .Size(AimField).At(Anchor.Centre).Hidden().As(out button.TargetingField_1)
                    .As(out button.holdable.targetingField),
                face.Named("Face"),
                KeyHint(key.ToString()).At(Anchor.Bottom, 0, -24),
                Surface(Art.Disc).Size(56).At(Anchor.Centre).Hidden().As(out button.TargetingPointer)
                    .As(out button.holdable.targetPoint))
            .Named($"{key} Button").Size(size).At(Anchor.BottomRight, right, up).Set(area => area.Solid = true)
            .Node.With(button, button.holdable, button.SpellAnim);
        return button;
    }

    static Image Dial(Sprite? sprite) => Surface(sprite).Set(image => image.FillStyle = FillStyle.Clockwise);
}
