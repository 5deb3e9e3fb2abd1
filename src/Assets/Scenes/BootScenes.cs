/*
 * Fills the boot scene and the sign-in scene with a title screen and the services that each needs.
 * The controllers are created first, the interface then writes its widgets into their fields
 * through out parameters, and only afterwards are they attached to nodes. Boot sets up the loader,
 * settings, ads and notices, while SignIn sets up the login and the server connection.
 */
using Gloamreach.Assets.Screens.App;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets;

/// <summary>The two scenes on the way to the menu. They share one picture, so the player sees a single title screen.</summary>
static class BootScenes
{
    public static void Boot(Node scene)
    {
        var loader = new GameSceneLoader();
        // Comes before the nodes because it fills loader.logManager, which the Bootstrapper below
        // copies.
        var console = Notices.DebugConsole(out loader.logManager);
        // The title starts hidden, and the loader keeps it in its title field as the handle for
        // showing it.
        scene.Holding(
            TitleScreen.Build(Quiet("Waking the dark...")).As(out loader.title).Set(title => title.Shown = false).Node,
            Notices.UpdateRequired(out loader.updateButton).As(out loader.updateModal).Node,
            new Node("Loader").With(loader, new TiktokManager(), new GoogleAdsConcentControler(), new FrameRateSettings()),
            new Node("Settings").With(new PlayerSettingsManager()),
            new Node("Ads").With(new GoogleAdMobManager()),
            new Node("Bootstrapper").With(new Bootstrapper { debugLogManager = loader.logManager }).Holding(console.Node),
            Notices.Banners().Node,
            Notices.TestSettings());
    }

    public static void SignIn(Node scene)
    {
        var flow = new AuthFlow { templateMaint = Notices.Maintenance() };
        // Lies over the title screen as its child, while the flow holds it as splashes and so can
        // reach it without a search.
        var dusk = Surface(null).Tint(Theme.Ink).Set(cover => cover.Plain = true).As(out flow.splashes);
        scene.Holding(
            TitleScreen.Build(Quiet("Signing in...").As(out flow.connect)).Holding(dusk).With(flow).Node,
            new Node("Login").With(new LoginManager()),
            new Node("Server")
                .With(new SpacetimeService
                {
                    shell = new ApplicationShell(), noticeTemplate = Notices.Reconnecting(),
                    accountNoticeTemplate = Notices.AccountTrouble(),
                }));
    }
}
