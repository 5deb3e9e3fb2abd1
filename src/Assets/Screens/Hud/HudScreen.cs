/*
 * Builds the canvas seen during a run and keeps the components that several of its parts fill
 * together. The constructor first builds Interface from the bars and counters, then wraps it in
 * Frame, which adds the signs of damage and the opening animation, and adds the pause menu beside
 * it. The instance methods write their labels and images into shared fields such as gems, frame,
 * Kills and Time, while the static ones own all that they use. Kills, Time and Interface are
 * public so that the screens at the run's end can use the same objects.
 */
using Gloamreach.Assets.Screens.Controls;
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Assets.Screens.Run;
using Gloamreach.Game;
using Gloamreach.Game.Menu.Navigation.Containers;
using Gloamreach.Game.Menu.Widgets;
using Gloamreach.Game.Presentation.Health;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Presentation.Results;
using Gloamreach.Game.Run;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Hud;

/// <summary>The heads-up display of a run, with its pause menu.</summary>
public sealed class HudScreen
{
    const float Margin = 26;

    /// <summary>
    /// Filled from two places: the ruby counter sets the running total and its burst, and the pause
    /// menu sets the four totals shown there.
    /// </summary>
    readonly SurvivorGemCounter gems = new();
    /// <summary>
    /// The duration equals the 0.35 second Hit clip in Frame, so the two should change together.
    /// </summary>
    readonly GameplayInterfaceAnimator frame = new() { damageEffectDuration = 0.35f };
    readonly UIControlerTween panels = new();
    /// <summary>
    /// The container id held here is reused for the menu's tween in PauseMenu, which keeps the id
    /// that the pause button opens and the panel it belongs to in agreement.
    /// </summary>
    readonly UIContainerHolder pauseMenu = new() { container = UIContainer.INGAME_Settings };
    readonly GameStateController run;

    public HudScreen(GameStateController run)
    {
        // The field must be set before TopRow and PauseMenu run, since both bind button clicks to
        // methods of this very object.
        this.run = run;
        // Interface has to be complete before Canvas is built, because Frame places it among its
        // own children. LifeBar also writes into frame on the way.
        Interface = Stack(
                ArenaControls.Build(),
                TopRow(),
                Column(LifeBar(), Row(KillCounter(), RubyCounter()).Gap(10), BuffIcons.Build(), GhostBar())
                    .Gap(12).At(Anchor.TopLeft, Margin, 108),
                Column(RunClock(), WaveBar()).Gap(0).At(Anchor.Top, 0, 72),
                Tagged(Stack(), Tags.BossHealthAnchor).Size(860, 96).At(Anchor.Top, 0, 126),
                DepthBanner())
            .Named("Interface").With(new UIEventsManager(), new UIBuffEffectIcons());

        // The blocker is a template: it gets its scrim here and is handed to panels, but is not
        // placed on the canvas.
        var blocker = Widget.Create(new UIRaycastBlocker(), "Overlay Blocker");
        panels.blockerTemplate = blocker.Holding(Scrim().As(out blocker.image));
        panels.defaultContainer = new() { container = UIContainer.INGAME_PlayerHUD };
        // The arguments are built before With is called, so the gem, kill and time components
        // already have their labels when they are attached.
        Canvas = panels.canvas = Screen("HUD", Order.Page,
                Tagged(Screen("", Order.World), Tags.InGameUI),
                Tagged(Stack(), Tags.GameUIUnder),
                Frame().With(new UIElementTween { container = UIContainer.INGAME_PlayerHUD }, new GlobalUIDisabler()),
                PauseMenu())
            .With(panels, gems, Kills, Time);
    }

    /// <summary>The marker for a threat that is out of sight.</summary>
    public static OffScreenIndicator DangerMarker => field ??= Marker();

    public Canvas Canvas { get; }

    /// <summary>All that fades away behind a card offer and at the run's end.</summary>
    public Widget Interface { get; }

    public SurvivorKillCountUI Kills { get; } = new();

    public SurvivorTimeCount Time { get; } = new();

    /// <summary>
    /// Uses one string as both the widget's name and its node's tag, so the anchor can be looked up
    /// by either.
    /// </summary>
    static Widget Tagged(Widget widget, string tag) => widget.Named(tag).Set(w => w.Node.Tag = tag);

    /// <summary>
    /// Runs once, on the first read of DangerMarker; later reads get the same indicator. The marker
    /// is not added to any canvas here.
    /// </summary>
    static OffScreenIndicator Marker()
    {
        var marker = new OffScreenIndicator();
        Stack(
                Glow(Theme.Bad.WithAlpha(0.6f), 150).Pulses(0.8f, 0.3f),
                Motes(Theme.Bad, 14).Size(150).As(out marker.vfx),
                Surface(Theme.Danger with { Disc = true, Lip = Color.Clear }, Icon("horned-skull", 42)))
            .Named("Danger Marker").Size(60).As(out marker.indicator).With(marker);
        return marker;
    }

    static Motion Fading(params (float, float)[] keys) =>
        new Motion().Set<Widget>("", (widget, alpha) => widget.Alpha = alpha, keys);

    static Widget WaveBar()
    {
        var wave = new UIWaveProgression();
        // The empty name scales the whole bar, milestone included, while "Milestone" finds the
        // disc by the name given to it below. In starts at once because its blend is 0, grows from
        // 0.3 to 1.06 and settles at 1; both triggers return to Rest.
        var moves = new StateMachine()
            .State("Rest", Clip.Loop(1))
            .Triggered("In", Clip.Once(0.35f, new Motion().Scale("", (0, 0.3f), (0.7f, 1.06f), (1, 1f))), then: "Rest", blend: 0)
            .Triggered("Icon In", Clip.Once(0.6f, new Motion().Scale("Milestone", (0, 1f), (0.3f, 1.7f), (1, 1f))), then: "Rest");
        // The two skulls share one disc and neither starts hidden, so wave holds each of them
        // separately to choose which is seen.
        var milestone = Surface(Theme.Panel with { Disc = true, Rim = Theme.Amber, Shadow = Color.Clear },
            Icon("horned-skull", 38).Tint(Theme.Gold).As(out wave.eliteIcon),
            Icon("crowned-skull", 40).Tint(Theme.Bad).As(out wave.bossIcon));
        return Stack(Bar(Theme.Amber.Lighter(0.15f), out wave.progressBar, 24)
                .Holding(milestone.Named("Milestone").Size(54).At(Anchor.Right, -34)).With(wave, new Animator(moves)))
            .Size(600, 40);
    }

    static Widget GhostBar()
    {
        var ghost = new GhostHealthBar();
        return Row(Icon("ghost", 40).Tint(Theme.Experience), Bar(Theme.Experience, out ghost.fillBar, 20).Width(200)).Gap(8)
            .With(ghost);
    }

    static Widget DepthBanner()
    {
        // One widget serves as both the text and the group, so hiding or fading the group takes
        // the text with it.
        var banner = new UILevelStart();
        return Stack(Banner().Outlined().Hidden().As(out banner.depthText).As(out banner.group)).With(banner);
    }

    /// <summary>The interface, which closes in from the edges as the run opens, over the signs of the champion's hurt.</summary>
    Widget Frame()
    {
        // Hit starts at full alpha without a blend, so a second blow restarts the flash at full
        // strength and does not fade into it.
        frame.hitAnimator = new(new StateMachine().Triggered("Hit", Clip.Once(0.35f, Fading((0, 1), (1, 0))), blend: 0));
        frame.animator = new(new StateMachine().State("Rest", Clip.Loop(1))
            .Triggered("Intro", Clip.Once(0.9f, new Motion().Scale("", (0, 1.3f), (0.6f, 1.04f), (1, 1f))), blend: 0));
        // One picture serves all four corners. The angles grow by 90 degrees going round from the
        // top left by way of the bottom left, so the corner of the picture always points outwards.
        var cracks = Stack(Crack(Anchor.TopLeft, 0), Crack(Anchor.BottomLeft, 90), Crack(Anchor.BottomRight, 180),
            Crack(Anchor.TopRight, 270));
        return Stack(
                Edge(Theme.Bad.Darker(0.7f), 0.4f).As(out frame.HealthDamagedFrame),
                Edge(Theme.Bad, 0.6f).Loops(0.9f, Fading((0, 0.45f), (0.25f, 1), (1, 0.45f))).As(out frame.DamageLowHealth),
                Edge(Theme.Bad, 0.5f).With(frame.hitAnimator).As(out frame.DamageLifeFeedback),
                cracks.As(out frame.BrokenFrame),
                Interface)
            .Named("Frame").With(frame, frame.animator);

        static Image Edge(Color color, float alpha) => Surface(Art.Vignette).Tint(color.WithAlpha(alpha));

        static Image Crack(Vector2 corner, float angle) =>
            Surface(Art.Cracks).Tint(Theme.Bad.Lighter(0.6f).WithAlpha(0.4f)).Size(480).At(corner).Set(c => c.Angle = angle);
    }

    Widget LifeBar()
    {
        // The three fills lie on one another, healthSecondary lowest, then recoverColor, then
        // healthImage. A layer is seen only where it reaches past those above it: with
        // healthSecondary at 0.8 and the others at 0.5, the strip between 0.5 and 0.8 shows it.
        var life = new UIHealthGizmo();
        return Bar(Theme.Text, out life.healthSecondary, 40).Holding(
                Surface(Theme.Liquid(Theme.Good)).Cover(3).As(out life.recoverColor),
                Surface(Theme.Liquid(Theme.Bad)).Cover(3).As(out life.healthImage),
                Surface(Theme.Outline(Theme.Bad, Plate.Round)).Cover(-3).As(out frame.LifebarDamage),
                Motes(Theme.Good, 14).Cover(-14).Set(motes => motes.Lifetime = 0.8f).Hidden().As(out life.RecoverFX),
                Caption().Outlined().As(out life.healthText),
                Icon("hearts", 58).Tint(Theme.Bad.Lighter(0.55f)).At(Anchor.Left, -14))
            .Margin(12, 0, 0, 0).With(life);
    }

    Widget TopRow()
    {
        // The level badge is anchored and takes no room in the row, so an empty stack of the same
        // width, 132, holds its place. The gap of 10 and the left margin of -26 start the bar 16
        // units under the badge, which is the last child and so lies over it.
        var experience = new UIXPBar();
        var bar = Bar(Color.White, out experience.xpBar, 38).Grow().Margin(-26, -22, 14, 0)
            .Holding(Surface(Theme.Liquid(Color.Hex(0x5cc4ff))).Cover(3).As(out experience.xpFollow));
        // This can only follow the call to Bar, which is what assigns xpBar.
        experience.xpBar.Tint(Theme.Experience);
        var level = Surface(Theme.Secondary with { Radius = 18, Lip = Color.Clear },
                Caption("Lv").Tint(Theme.QuietText), Heading().FontSize(42).As(out experience.levelText))
            .Across().Gap(8).Pack().Size(132, 76).At(Anchor.Left);
        // The clicks run in the order they are added: the run is paused first, then the menu
        // opens.
        var pause = IconButton("ui-pause", 76).Named("Pause").Key(Key.Escape).With(new PauseWhenAway())
            .OnClick(run.MainPauseGameButton).OnClick(() => panels.EnableContainer(pauseMenu));
        var pausable = Stack(pause, KeyHint("Esc").At(Anchor.Bottom, 0, -28)).Size(76);
        // The stack must exist first, since it both carries the component and is the group it
        // governs, so the button and its key hint are switched together.
        pausable.With(new IngameInteractability { cGroup = pausable });

        return Row(Stack().Width(132), bar, pausable, level)
            .Gap(10).Height(76).Align(Anchor.Top).Margin(Margin, 18, Margin, 0).With(experience);
    }

    Widget KillCounter() => Pill(new("skull-crossed-bones")).LabelAs(out Kills.counter);

    Widget RubyCounter() => Pill(Currencies.Ruby, "0").LabelAs(out gems.Gems)
        .Holding(Burst(Theme.Bad, 170).At(Anchor.Left, -50).Set(burst => (burst.Count, burst.MoteSize) = (12, 12))
            .As(out gems.rubyVFX));

    Widget RunClock() => Title().FontSize(48).Outlined().As(out Time.hour);

    Widget PauseMenu()
    {
        // The card is the template for one entry and is not placed in the menu. Its labels go into
        // entryTemplate, while setEffectsParent is the column that also holds the sound rows, so
        // anything that empties that column would remove those too.
        var sets = new UI_BattlePowers { entryTemplate = new() };
        Card(Caption().As(out sets.entryTemplate.effectTitle), Quiet().As(out sets.entryTemplate.effectDescr))
            .With(sets.entryTemplate);

        // RESUME undoes the pause button's steps in reverse, closing the overlay before the run
        // goes on. The menu starts hidden.
        return Panel(
                Title("Paused"),
                Divider(),
                Row(Loot(Currencies.Ruby, out gems.PauseGems), Loot(Currencies.ChampionShard, out gems.PauseChampShards),
                    Loot(Currencies.EquipmentShard, out gems.PauseEquipShards),
                    Loot(Currencies.TalentShard, out gems.PauseTalPoints)).Pack(),
                Column(SettingsPage.SoundRows()).Gap(10).As(out sets.setEffectsParent),
                Row(
                        SecondaryButton("LEAVE RUN", "exit-door").Height(92).Grow().With(new ExitToMainButton()),
                        PrimaryButton("RESUME").Grow().Key(Key.Escape).OnClick(panels.CloseOverlayButton)
                            .OnClick(run.UnpauseeGame))
                    .Gap(24).Margin(0, 10, 0, 0))
            .Named("Pause Menu").Pad(new Edges(44, 30, 44, 44)).Gap(22).Width(920).At(Anchor.Centre).Pops().Hidden()
            .With(sets, pauseMenu,
                new UIElementTween { container = pauseMenu.container, displayMethod = TweenDisplayMethod.ClearOverlay });

        static Widget Loot(Sprite icon, out Label count) => Pill(icon, "0").LabelAs(out count);
    }
}
