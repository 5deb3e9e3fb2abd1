/*
 * Builds the whole main menu as one tree of nodes from a single call to Author. Compose makes the
 * shared objects first, then builds each page and registers it with its button in one TabManager,
 * and at the end joins the bars, the notices and the services under the scene. The builders hand
 * each other widgets through fields and out parameters, so the order of calls in Compose matters:
 * a button or component must have been made before a later step reads it. Pages and home overlays
 * are gathered in one shared stack.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Screens.App;
using Gloamreach.Assets.Screens.Economy;
using Gloamreach.Assets.Screens.Forge;
using Gloamreach.Assets.Screens.Inventory;
using Gloamreach.Assets.Screens.Talents;
using Gloamreach.Assets.Screens.Tools;
using Gloamreach.Game.Economy.Mailbox;
using Gloamreach.Game.Economy.Quests;
using Gloamreach.Game.Menu.Arena;
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Widgets;
using Gloamreach.Game.Presentation.Audio;
using VellocLib;
using static Gloamreach.Assets.Screens.Menu.MenuBars;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>The main menu: its pages, the tabs that lead to them, and the services that they rely on.</summary>
sealed class MenuScene
{
    /// <summary>
    /// Filled piece by piece: the tab list by Compose, AddTab and AddChampionTabs, hideButton by
    /// HomeTiles, and the bars, both halves of the interface and the connection notice by the
    /// methods that build them.
    /// </summary>
    readonly TabManager tabs = new() { interfaceGroup = InterfaceGroup.MainMenu };
    /// <summary>
    /// Collects components while the pages are still being built; Compose puts it into the scene at
    /// the end with the remaining managers.
    /// </summary>
    readonly Node services = new("Services");
    readonly Widget pages = Stack().Named("Pages");

    readonly NavButton store = Nav("Store", "shop"), champions = Nav("Champions", "visored-helm"), forge = Nav("Forge", "anvil");
    readonly NavButton home = Nav("Home", "castle"), talents = Nav("Talents", "tree-growth");
    readonly NavButton quests = Nav("Quests", "scroll-unfurled"), ranks = Nav("Ranks", "podium-winner");
    readonly Button settings = IconButton("cog").Named("Settings");

    /// <summary>
    /// The instance exists to share its fields among the builders. The click handler of Hide
    /// Interface captures it, so it lives on after this call.
    /// </summary>
    public static void Author(Node scene) => new MenuScene().Compose(scene);

    void Compose(Node scene)
    {
        var fader = Fader();
        var arenas = new ArenaSelectionManager { fader = fader, homeButton = home.Button };
        var figure = HomePage.Figure();
        // The figure is placed beside the backdrop and not inside the home page, so this node
        // stands for it in the home tab and carries the controller that refers to it.
        var figureSwitch = scene.AddChild(new Node("Figure Switch"))
            .With(new MainCharacterModelControler { CharacterPresentation = figure.Node });
        // HomeTiles has two effects that later steps need: it sets tabs.hideButton, which
        // HiddenInterface reads, and through CheatTile it adds the TestModeEnabler to services,
        // where the settings page looks it up.
        var homePage = HomePage.Build(arenas, champions.Button, HomeTiles());
        // Home and settings turn lockToConnection off; the tabs added by AddTab and
        // AddChampionTabs keep that property's default.
        tabs.tabs.Add(new(ShownInterface.Main, home.Button, home.Lit, Hosted(homePage), figureSwitch)
        {
            lockToConnection = false,
        });

        // Both BACK buttons are bound to Escape as well, so home is marked as the one that yields
        // the key.
        home.Button.Key(Key.Escape).YieldsKey = true;
        AddChampionTabs(out var chestReveal);
        // The store needs this modal before the settings page exists, so its login button is
        // filled in further down, once SettingsPage.Build has handed out the sign-in button.
        var linkAccount = new UnlinedAccountModal { mainMenu = home.Button, settingsButton = settings };
        AddTab(ShownInterface.Store, store, StoreScreen.Build(linkAccount));
        AddTab(ShownInterface.Crafting, forge, ForgeScreen.Build(), fusing: true);
        AddTab(ShownInterface.Talent, talents, TalentScreen.Build());
        TalentScreen.AddUnlocks(services);
        AddTab(ShownInterface.Quests, quests, QuestScreen.Build());
        Flagged(quests.Button, NavBadge().As(out Image questDot), new QuestButtonNotification { questNotification = questDot });
        AddTab(ShownInterface.Leaderboard, ranks, LeaderboardScreen.Build());
        var settingsPage = SettingsPage.Build(services, out var signIn);
        linkAccount.loginButton = signIn;

        // The lit cog takes the clicks, so that going back never leads to the settings again.
        settings.Holding(Tappable(Highlight()).Hidden().As(out Node settingsLit));
        tabs.tabs.Add(new(ShownInterface.Settings, settings, settingsLit, Hosted(settingsPage))
        {
            showNavBar = false, lockToConnection = false,
        });

        // The default of an enum is 0, so its complement has each bit set and the controller is
        // given all interface groups at once.
        var ground = Backdrop().With(new MainSceneController { interfaceGroup = ~default(InterfaceGroup) });
        // Arguments are evaluated before With runs, so Interface, HiddenInterface and NoConnection
        // have filled their fields of tabs by the time it is attached to the menu.
        var menu = Screen("Menu", Order.Page, ground, figure, Interface(), HiddenInterface(), NoConnection()).With(tabs);
        var groups = new InterfaceManager { Interface = menu.Node, defaultInterface = InterfaceGroup.MainMenu };
        scene.Holding(
            new Node("Hubs").With(new MainMenuEventSystem(), new GameplayEventSystem(), new PoolManager(), new ChampionUnlocks()),
            AudioRig.Build(),
            services.With(new PlayerGearInventory(), groups, arenas, fader, new MainSceneUIBlocker(),
                new BaseMenuReconnectBlocker { blocker = ReconnectCover(homePage) }),
            menu.Node,
            chestReveal.Node,
            AccountPanel.LinkNotice(home.Button, settings, signIn),
            Notices.VersionCheck(),
            fader.cGroup.Node);
    }

    /// <summary>The buttons down the left of home, each of which opens an overlay.</summary>
    Widget[] HomeTiles() =>
    [
        Flagged(OverlayTile("Mail", "envelope", MailScreen.Build()), Badge().As(out Image mail), new MailMenuOpenButton { newMailImage = mail }),
        OverlayTile("Pass", "ticket", BattlePassScreen.Build()),
        CheatTile(),
        IconButton("semi-closed-eye", 64).Named("Hide Interface").Tip("Hide the menu", Anchor.Right).As(out tabs.hideButton)
            .OnClick(() => Hub.Menu.OnCameraTrigger.Invoke(tabs.ShowUi.Active ? "Near" : "Far")),
    ];

    /// <summary>
    /// The dot has to stay ahead of the badge in the parameter list: arguments are evaluated from
    /// left to right, and the callers assign the image with As(out ...) in the first and read it in
    /// the second.
    /// </summary>
    static Button Flagged(Button button, Widget dot, Behaviour badge) => button.Holding(dot.Hidden()).With(badge);

    /// <summary>The way to the cheats, where a test server has them. The enabler shows or hides each cheat inside.</summary>
    Button CheatTile()
    {
        // Added in production too, where only the tile is hidden.
        var tools = services.Add(new TestModeEnabler { scene = TestModeEnabler.SceneType.Menu });
        var tile = OverlayTile("Cheats", "magic-hat", CheatPanel.Build(tools));
        tile.Shown = SpacetimeService.Environment != ServerTarget.Environment.Production;
        return tile;
    }

    /// <summary>
    /// The overlay joins the shared stack right away but is not a tab. Its own builder decides
    /// whether it starts hidden.
    /// </summary>
    Button OverlayTile(string name, string icon, Widget overlay)
    {
        pages.Holding(overlay);
        return TileButton(icon, name).OnClick(() =>
        {
            // Asked at each click and not when the tile is built, since the link can drop or
            // return in between.
            if (SpacetimeService.IsConnected())
                overlay.Shown = true;
            else
                TabManager.OnNoConnectionClick.Invoke();
        });
    }

    /// <summary>
    /// Only the forge passes fusing, which switches both the inventory and the champion grid to
    /// their crafting use while the other pages get equipment and selection.
    /// </summary>
    void AddTab(ShownInterface state, NavButton nav, Widget page, bool fusing = false) =>
        tabs.tabs.Add(new(state, nav.Button, nav.Lit, Hosted(page))
        {
            inventoryContextSetter = fusing ? InventoryContext.Crafting : InventoryContext.Equipment,
            champGridContextSetter = fusing ? ChampionGridContext.Fusing : ChampionGridContext.Selection,
        });

    /// <summary>
    /// The roster and the gear are two tabs under one button of the bar, with a strip that switches between them.
    /// </summary>
    void AddChampionTabs(out Widget chestReveal)
    {
        // Handlers can bind to the switcher before its fields are set, because the page built
        // below fills them before anyone can click.
        var switcher = new MainCharacterMenuUI();
        var roster = Tab("Roster", "visored-helm").With(new ButtonClone { buttonToClone = champions.Button });
        var gear = Tab("Gear", "chest-armor").OnClick(switcher.SelectGearButton);
        // Pressing the bar button must bring the strip back to Roster. That tab is itself tied to
        // this button, hence the quiet setter.
        champions.Button.OnClick(switcher.BackButtonMethod).OnClick(() => roster.SetQuietly(true));

        var page = Hosted(Stack(
                RosterPage.Build(out switcher.CharSkillPreview).As(out switcher.CharacterGrid),
                InventoryScreen.Build(out chestReveal).Hidden().As(out switcher.CharInventory),
                Tabs(roster, gear).Width(440).At(Anchor.TopLeft, 340, 24))
            .With(switcher));
        // Both tabs share one page node and one lit marker, so the bar keeps Champions lit whether
        // the roster or the gear is open.
        tabs.tabs.Add(new(ShownInterface.LevelUp, champions.Button, champions.Lit, page));
        tabs.tabs.Add(new(ShownInterface.Inventory, gear, champions.Lit, page));
    }

    /// <summary>
    /// Hides the page before adding it, so that a new page does not show until its tab is chosen,
    /// and returns the node that the tab keeps.
    /// </summary>
    Node Hosted(Widget page) => pages.Node.AddChild(page.Hidden().Node);

    Widget Interface() => Stack(
            pages,
            Top(settings),
            Bottom(new[] { store, champions, forge, home, talents, quests, ranks }.Select(nav => nav.Button)).As(out tabs.NavBar),
            Bottom(
                    SecondaryButton("HOME", "castle").Width(300).Margin(12),
                    SecondaryButton("BACK", "ui-left").Width(300).Margin(12).Key(Key.Escape).With(new BackButtonHandler()))
                .Hidden().As(out tabs.BackButton))
        .Named("Interface").As(out tabs.ShowUi);

    /// <summary>
    /// The counterpart of Interface for when the menu is hidden. BACK is tied to the Hide Interface
    /// tile, whose handler sends "Near" while ShowUi is active and "Far" otherwise, so one button
    /// serves both directions.
    /// </summary>
    Widget HiddenInterface() => Stack(
            Surface(Art.Vignette).Tint(Theme.Ink).Hidden().As(out tabs.hideZoomeObject),
            SecondaryButton("BACK", "ui-left").At(Anchor.BottomLeft, 40, 40).Key(Key.Escape)
                .With(new ButtonClone { buttonToClone = tabs.hideButton }).Hidden().As(out tabs.HideUi));

    /// <summary>
    /// Input passes through the notice, so the menu beneath can still be used while it shows.
    /// </summary>
    Widget NoConnection() => Screen("No Connection", Order.Notice,
            Panel(Icon("unplugged", 56).Tint(Theme.Bad), Body("No connection to the server."))
                .Surface(Theme.Card with { Rim = Theme.Bad, RimWidth = 3 }).Across().At(Anchor.Bottom, 0, Theme.NavBar + 40))
        .With(tabs.noConnectionModal = new UI_Closer()).Set(notice => notice.BlocksInput = false).Hidden();

    /// <summary>
    /// Lies over home while the link is down. After a while it offers to let go, so that the settings can be reached.
    /// </summary>
    Widget ReconnectCover(Widget homePage)
    {
        // Its btnContinue and modal are the same widget, the CONTINUE button, which starts hidden.
        var way = new UIBlockerManager { toMain = home.Button };
        var notice = Panel(
            Icon("unplugged", 130).Tint(Theme.Amber).Pulses(),
            Title("Reconnecting..."),
            Body("The game goes on by itself when the server answers."),
            SecondaryButton("CONTINUE").Hidden().As(out way.btnContinue).As(out way.modal));
        var cover = Stack(Scrim(), notice.Pad(44).Gap(20).Width(680).At(Anchor.Centre))
            .Named("Reconnect Cover").Hidden().With(way);
        // Held by the home page and not by the menu, so it covers home alone and leaves the other
        // tabs free.
        homePage.Holding(cover);
        return cover;
    }

    /// <summary>
    /// The screen made for cGroup is not placed here; Compose adds its node to the scene as the
    /// last child.
    /// </summary>
    static LoadingFader Fader() => new()
    {
        fadeInDelay = 0.05f, fadeInDuration = 0.35f, fadeOutDuration = 0.5f,
        mainTheme = ContentLibrary.Get<SampleLoopClip>(Music.AnyHideout()),
        ambienceTheme = ContentLibrary.Get<SampleLoopClip>("Ambience_Void"),
        cGroup = Screen("Fader", Order.Fader, Sheet(Theme.Ink)),
    };
}
