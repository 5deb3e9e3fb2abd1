/*
 * Builds the notices, banners, toasts, debug console and test settings that can lie over a scene.
 * The builders follow one pattern: create the component, let the widgets fill its fields through
 * out parameters, then attach it to the panel or screen. Some return a canvas or node ready to be
 * placed in a scene, others the component itself, through which the caller reaches the rest.
 * Toasts and the ad card are registered with the asset store and have to be registered before they
 * are asked for.
 */
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Presentation.Audio;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.App;

/// <summary>What the application can put in front of any scene.</summary>
public static class Notices
{
    /// <summary>Stands out from whatever panel it passes over.</summary>
    static readonly Plate Raised =
        Theme.Card with { Radius = 24, Rim = Theme.Gold, RimWidth = 3, Shadow = Theme.Ink, ShadowReach = 28 };

    public static void Register()
    {
        // What is registered is a function and not a finished toast, so nothing is built until the
        // store calls it.
        AssetStore.Register(ToastTemplates.Key, () => new ToastTemplates(Screen("Toasts", Order.Notice), Toast()));
        AssetStore.Register(StandInAd.TemplateKey, AdCard);
    }

    /// <summary>Belongs in the menu; it shows itself when the server is newer than the game.</summary>
    public static Node VersionCheck()
    {
        // Created first so that the button and the notice can be written into its fields as they
        // are built.
        var check = new ServerMismatchBlocker();
        var notice = Notice("upgrade", "A newer version is out", "This server needs a newer Gloamreach. Please update the game.",
            PrimaryButton("QUIT").As(out check.btn));
        return new Node("VersionCheck").With(check).Holding(notice.As(out check.blocker).Node);
    }

    /// <summary>
    /// Starts hidden, and the store button is handed out because it has no action of its own here.
    /// </summary>
    internal static Canvas UpdateRequired(out Button store) =>
        Notice("upgrade", "Update required", "Gloamreach must be updated before you can play.",
            PrimaryButton("UPDATE").As(out store))
            .Hidden();

    /// <summary>
    /// Adds the component to the finished notice's node and returns it, so the caller holds a typed
    /// handle on the whole screen. QUIT works without the component's help.
    /// </summary>
    internal static EndtoEndMaintenanceModal Maintenance() =>
        Notice(
            "anvil-impact", "Closed for maintenance", "The server is being worked on. The game goes on by itself when it opens.",
            SecondaryButton("QUIT").OnClick(Shell.Quit)).Node.Add<EndtoEndMaintenanceModal>();

    /// <summary>The account is at stake: why, and what the player can do.</summary>
    internal static AccountNotice AccountTrouble()
    {
        // Heading and message are left empty here and handed to the component, which has the
        // reason to show. The component is returned in place of the screen, so the caller keeps
        // the screen through it.
        var notice = new AccountNotice();
        Screen("Account", Order.Notice,
            Scrim(0.8f),
            Panel(
                    Icon("star-key", 150).Tint(Theme.Gold),
                    Title().As(out notice.heading),
                    Body().As(out notice.message),
                    Row(SecondaryButton("START AFRESH").Grow().As(out notice.afresh),
                        PrimaryButton("TRY AGAIN").Grow().As(out notice.retry)))
                .Pad(44).Gap(24).Width(980).At(Anchor.Centre)).With(notice).Hidden();
        return notice;
    }

    internal static ReconnectUI Reconnecting()
    {
        // A strip of 680 by 104 at the top, without a scrim, so the game behind stays in view
        // while the connection is down.
        var notice = new ReconnectUI();
        Panel(
                Icon("unplugged", 52).Tint(Theme.Amber),
                Caption().Left().Grow().As(out notice.connectionStatusTxt),
                SecondaryButton("RETRY").Size(170, 64).As(out notice.reconnectButton),
                Spinner().Size(48).As(out notice.spinningThingy))
            .Across().Pad(20).Size(680, 104).At(Anchor.Top, 0, 24).With(notice);
        return notice;
    }

    internal static Canvas Banners()
    {
        // The receiver gets a template and an empty column. The panel below belongs to the
        // template and is not put on the screen, so no banner shows at first.
        var receiver = new AnnouncementReciever { messageCanvasTemplate = new MessageCanvas() };
        var banner = receiver.messageCanvasTemplate;
        // The closer takes its duration from the banner's own closerDuration, so that time is set
        // in one place.
        Panel(Icon("ringing-bell", 52).Tint(Theme.Gold), Body().Left().Verbatim().Grow().As(out banner.textMessage))
            .Surface(Raised).Across().Pad(24).With(banner)
            .With(banner.message = new UI_Closer { duration = banner.closerDuration });
        // Notices lie above the rest, so without this the banner screen would swallow clicks meant
        // for what is under it.
        return Screen("Banners", Order.Notice, Column().Width(800).At(Anchor.Top, 0, 250).As(out receiver.banners))
            .Set(canvas => canvas.BlocksInput = false).With(receiver);
    }

    internal static Canvas DebugConsole(out DebugLogManager console)
    {
        // Sets both the memory column and the log's margin. The column ends at 10 + 450 = 460 and
        // the log starts at 480, so the two texts do not overlap when this is changed.
        const float MemoryWidth = 450;

        var memory = new MemoryStatsScript();
        console = new DebugLogManager();
        // The window is hidden, but the toggle button stands outside it and so stays on the screen
        // to open it.
        return Screen("Console", Order.Notice,
            Stack(
                    Panel(Quiet().FontSize(22).Left().Top().Verbatim().Grow().As(out console.text))
                        .Cover(new Edges(MemoryWidth + 30, 90, 90, 90)),
                    Quiet().FontSize(32).Tint(Color.White).Left().Top().Verbatim().Size(MemoryWidth, 750)
                        .At(Anchor.TopLeft, 10, 650).As(out memory.statsText).With(memory))
                .Cover().Hidden().As(out console.window),
            IconButton("scarab-beetle", 52).Named("Console").At(Anchor.BottomLeft, 8, 8).As(out console.toggle)).With(console);
    }

    /// <summary>Settings for testers, kept across scenes; the menu's cheats open them.</summary>
    internal static Node TestSettings()
    {
        // The upper end of the slider, whose lowest value is 1, so a test cannot be set to no
        // enemies by dragging.
        const int MostEnemies = 50;

        var settings = new PreloaderData();
        var enemies = SliderBar().Grow().As(out settings.monCount);
        (enemies.Min, enemies.Max) = (1, MostEnemies);
        // Follows the range so that the count is placed on the scale from 1 to 50. The caption
        // below reads the same monsterCount, so slider and number start out equal.
        enemies.SetQuietly(settings.monsterCount);
        var modal = Modal("Test settings", 1000,
            CloseButton().Dismisses(),
            Setting("Enemies", enemies, Caption($"{settings.monsterCount}").Right().Width(70).As(out settings.count)),
            Grid(2, 76,
                Setting("Boss", Switch().As(out settings.boss)), Setting("Multishot", Switch().As(out settings.multi)),
                Setting("Repeater", Switch().As(out settings.repeat)), Setting("Fire", Switch().As(out settings._fire)),
                Setting("Electric", Switch().As(out settings._elec)), Setting("Attack speed", Switch().As(out settings.attack)),
                Setting("Move speed", Switch().As(out settings.move))));
        // Raised above the ordinary dialogs, so it is not covered when it is opened from one of
        // them.
        modal.Order = Order.Modal + 5;
        return new Node("Test Settings").With(settings).Holding(modal.Node);
    }

    /// <summary>
    /// The name comes first and grows, which pushes the controls to the right edge. The height of
    /// 76 is also the row height given to the grid above, so keep the two equal.
    /// </summary>
    static Image Setting(string name, params Widget[] controls) =>
        Well([Body(name).Left().Grow(), .. controls]).Named(name).Across().Pad(22, 0).Height(76);

    /// <summary>
    /// The scrim comes before the panel so that it darkens the scene and not the notice. The title
    /// serves twice, as the screen's name and as the heading.
    /// </summary>
    static Canvas Notice(string icon, string title, string text, Widget action) => Screen(title, Order.Notice,
        Scrim(0.8f),
        Panel(Icon(icon, 150).Tint(Theme.Gold), Title(title), Body(text), action).Pad(44).Gap(24).Width(860).At(Anchor.Centre));

    static ToastObject Toast()
    {
        // The card lets clicks through, so a passing toast does not get in the way of play. The
        // component is returned because it is what the templates hold.
        var toast = new ToastObject();
        Panel(Icon("sparkles", 52).As(out toast.image), Body().FontSize(26).Left().Verbatim().Grow().As(out toast.textMesh))
            .Surface(Raised).Across().Pad(22, 14).Width(520).At(Anchor.Centre)
            .Set(card => card.BlocksInput = false).As(out toast.card)
            .With(toast);
        return toast;
    }

    static StandInAd AdCard()
    {
        // The close button goes to the component and does not dismiss the card by itself, so the
        // component decides when it may be closed. The solid backdrop hides the scene behind,
        // where the notices above use a scrim.
        var ad = new StandInAd();
        Screen("Ad", Order.Notice,
            Backdrop().Set(backdrop => backdrop.Solid = true),
            Panel(
                    Icon("film-strip", 170).Tint(Theme.Violet),
                    Title("No ads here"),
                    Body("This card stands in for a video ad. Let it run out to get your reward."),
                    Bar(Theme.Gold, out ad.progress),
                    Caption().As(out ad.countdown),
                    CloseButton().As(out ad.close))
                .Pad(48).Gap(24).Width(860).At(Anchor.Centre)).With(ad);
        return ad;
    }
}
