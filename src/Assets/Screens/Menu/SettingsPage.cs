/*
 * Builds the settings page: sound and game switches on the left, account and small print on the
 * right, with the credits as a modal on top. Each row pairs a widget with a hook component that
 * knows which setting it stands for. Most hooks sit on their row, while the frame rate and
 * developer switches put theirs on the node given by the caller. The sign-in button is passed back
 * out, because the menu connects other screens to it.
 */
using Gloamreach.Assets.Screens.App;
using Gloamreach.Game.Menu.Options;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>Sound, picture and account, and the small print.</summary>
static class SettingsPage
{
    /// <param name="alwaysOn">Carries the switches that must act from the start, before this page is ever opened.</param>
    public static Widget Build(Node alwaysOn, out Button signIn)
    {
        // Created ahead of the tree, since the expressions below write labels into these
        // components and bind the COPY button to one of them.
        var version = new VersionText();
        var ping = new PingUI();
        // Built here so that the CREDITS handler can capture it; it is also the last child of the
        // page.
        var credits = Credits();
        var privacy = new AdsPrivacyButton();
        // The list of rows may contain a null, because Developer returns none in production, so
        // Panel has to accept null entries.
        return Page("Settings",
            Panel(
                    [
                        Section("Sound", "speaker"), .. SoundRows(),
                        Section("Game", "gamepad").Margin(0, 14, 0, 0), Quality(), FrameRate(alwaysOn),
                        Developer(alwaysOn),
                    ])
                .Gap(10).Height(Theme.PageHeight).Grow(),
            Column(
                    Panel(Section("Account", "cowled"), AccountPanel.Build(out signIn)),
                    Panel(
                            Section("About", "bookmarklet"),
                            Row(Body().Left().Grow().As(out version.versionNum), Quiet().Right().As(out ping.pingText)),
                            Row(
                                Quiet().Left().Wrapping(false).Verbatim().Grow().As(out version.userID),
                                SecondaryButton("COPY").Height(56).OnClick(version.CopyIDToClipboard)),
                            Row([.. Links(), Link("Privacy options", "checked-shield").As(out privacy.button).With(privacy)]),
                            Spacer(),
                            Row(
                                SecondaryButton("CREDITS").Grow().OnClick(() => credits.Shown = true),
                                SecondaryButton("QUIT GAME", "exit-door").Grow().OnClick(GameCloser.CloseGame)))
                        .Gap(10).Grow().With(version, ping))
                .Gap(24).Height(Theme.PageHeight).Grow(),
            credits);
    }

    /// <summary>The three volumes, each with its slider, and the mute buttons.</summary>
    public static Widget[] SoundRows() =>
    [
        Volume("Music", PlayerSettingNames.Music_Volume, PlayerSettingNames.MusicState),
        Volume("Effects", PlayerSettingNames.SFX_Volume, PlayerSettingNames.AudioState),
        Volume("Ambience", PlayerSettingNames.Ambience_Volume, mute: null),
    ];

    static Widget Section(string title, string icon) => Row(Icon(icon, 44).Tint(Theme.Gold), Heading(title).Left()).Height(52);

    /// <summary>
    /// The name takes a fixed 200 units, so the controls of all rows start at the same place. Null
    /// controls are allowed.
    /// </summary>
    static Image Line(string name, params Widget?[] controls) =>
        Well([Body(name).Left().Width(200), .. controls]).Named(name).Across().Pad(22, 0).Pack(1).Height(76);

    /// <summary>
    /// Without a mute setting, as for the ambience, an empty stack of size 56 takes the place of
    /// the button. It is as wide as a real one, so the three sliders end at the same point.
    /// </summary>
    static Widget Volume(string name, PlayerSettingNames volume, PlayerSettingNames? mute)
    {
        var hook = new VolumeSliderHook { hookTo = volume };
        var button = mute is { } setting ? Mute(setting) : Stack().Size(56);
        return Line(name, SliderBar().Grow(), Caption().Right().Width(56).As(out hook.valueText), button).With(hook);
    }

    static Widget Mute(PlayerSettingNames setting)
    {
        // On means muted: OnLook is the red crossed speaker, which starts hidden, and OffLook is
        // the plain one. OffLook is assigned inside Set because the speaker image only exists once
        // IconAs has handed it out.
        var toggle = IconButton(new Toggle(), "speaker", 56);
        return toggle.IconAs(out var speaker).Set(_ => toggle.OffLook = speaker)
            .Holding(Icon("speaker-off", 36).Tint(Theme.Bad).Hidden().As(out toggle.OnLook))
            .With(new VolumeToggleHook { hookToMute = setting, tickSound = Sfx.Ui.Click });
    }

    static Widget Quality()
    {
        // One component holds both the caption and the switch, so the text beside the switch can
        // follow its state.
        var control = new SwitchAnimationControl { SwitchControlHookup = PlayerSettingNames.QualityState };
        return Line("High quality", Spacer(), Caption().Tint(Theme.QuietText).As(out control.label),
            Switch().As(out control.button)).With(control);
    }

    /// <summary>
    /// Add returns the new component, so its field can serve directly as the out target. The
    /// component lives on alwaysOn, while the switch it controls lives in this row.
    /// </summary>
    static Widget FrameRate(Node alwaysOn) =>
        Line("60 FPS", Spacer(), Switch().As(out alwaysOn.Add(new FPSToggle { sfx_click = Sfx.Ui.Click }).fpsToggle));

    static Widget? Developer(Node alwaysOn)
    {
        if (SpacetimeService.Environment == ServerTarget.Environment.Production)
            return null;
        // Relies on a TestModeEnabler having been added to this node before. The menu does so
        // while it builds the home tiles, ahead of this page.
        var toggle = alwaysOn.Add(new DebugToggle { EnableDebugMode = true, testEnabler = alwaysOn.Get<TestModeEnabler>() });
        return Line("Developer", Spacer(), Switch().As(out toggle.debugToggle));
    }

    /// <summary>
    /// The address only decides whether a link appears; opening it is left to the handler in the
    /// same entry.
    /// </summary>
    static IEnumerable<Widget> Links()
    {
        var to = Platform.Build.Links;
        (string Address, string Name, string Icon, Action Open)[] links =
        [
            (to.Discord, "Discord", "chat-bubble", ExternalLinksSocialMedia.DiscordExternalLink),
            (to.Twitter, "X", "hummingbird", ExternalLinksSocialMedia.TwitterExternalLink),
            (to.Telegram, "Telegram", "paper-plane", ExternalLinksSocialMedia.TelegramExternalLink),
            (to.Website, "Website", "world", ExternalURLLinks.VisitButton),
            (to.PrivacyPolicy, "Privacy policy", "padlock", ExternalURLLinks.PPButon),
            (to.Terms, "Terms of use", "scroll-quill", ExternalURLLinks.ToSButton),
            (to.SupportMail, "Support", "life-buoy", ExternalURLLinks.SupportButton),
        ];
        // A platform that leaves an address empty gets no button for it. With one of the seven
        // empty, six buttons remain, followed by the privacy options that Build appends.
        return links.Where(link => link.Address != "").Select(link => Link(link.Name, link.Icon).OnClick(link.Open));
    }

    /// <summary>
    /// The button shows an icon only, so the name also serves as its tooltip.
    /// </summary>
    static Button Link(string name, string icon) => IconButton(icon, 60).Named(name).Tip(name, Anchor.Top);

    /// <summary>
    /// The icon set is under CC BY 3.0, which requires attribution, so its entry has to stay for as
    /// long as those icons are in use.
    /// </summary>
    static Canvas Credits() => Modal("Credits", 900,
        CloseButton().Dismisses(),
        Credit("Gloamreach", "Game, models and music by the Gloamreach developers."),
        Credit("Icons", "Game Icons by Lorc, Delapouite and contributors (game-icons.net), CC BY 3.0."),
        Credit("Fonts", "Lilita One by Juan Montoreano, and Nunito by Vernon Adams and others, SIL Open Font License."),
        Credit("Libraries", "raylib, Raylib-cs, SkiaSharp and SQLite."));

    static Widget Credit(string subject, string text) =>
        Column(Caption(subject).Tint(Theme.Gold), Body(text).FontSize(27)).Gap(2);
}
