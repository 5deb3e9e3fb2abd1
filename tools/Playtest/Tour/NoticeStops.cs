/*
 * Raises the notices that can cover any scene: a banner, a toast, an ad, maintenance, a lost
 * connection and a version mismatch. Visit causes each one through the save, the local server or
 * the game's own calls, and undoes the server's state before it returns. VisitVersion restarts the
 * game twice through Restart and leaves it unable to go on.
 */
using Gloamreach.Game.App;
using Gloamreach.Game.Server;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Tour;

/// <summary>What the application can put in front of any scene.</summary>
static class NoticeStops
{
    public static void Visit(Playthrough game)
    {
        game.Save.Tell(MessageType.Announcement, "The gloam thickens tonight. Double rubies until dawn!");
        Toaster.Toast("Gilded Armor was crafted.").Origin(ToastOrigin.StartTopRight).Duration(3).Pop();
        game.Shot("notice-banner-and-toast", settle: 1.2f);
        // Together with the settling time above, this outlasts the toast's duration of 3, keeping
        // it out of the ad's picture.
        game.Run(3);

        _ = StandInAd.Show();
        game.Shot("notice-ad", settle: 1.2f);
        game.Click("Close");

        game.Server.Maintenance = true;
        game.Shot("notice-maintenance");
        game.Server.Maintenance = false;
        game.Run(0.2f);

        game.Click("Settings");
        game.Server.DropLinks();
        // Stays set across the next three pictures, so that the dropped links cannot come back
        // until it is cleared below.
        game.ServerStalled = true;
        game.Shot("notice-reconnecting");
        game.Click("HOME");
        game.Shot("notice-home-offline", settle: 5.5f);
        game.Click("CONTINUE");
        game.Click("Store");
        game.Shot("notice-no-connection");
        game.ServerStalled = false;
        game.WaitUntil(() => SpacetimeService.Connectivity == ConnectionState.Connected);
        game.Run(1);
    }

    /// <summary>A game newer than its server, then one older, which can only quit: nothing else can follow it.</summary>
    public static void VisitVersion(Playthrough game)
    {
        Restart(game, version: 1.5f);
        game.WaitFor("Your Version: 1.5", seconds: 30);
        game.Shot("notice-version-mismatch", settle: 1);

        Restart(game, version: 0.5f);
        game.WaitFor("A newer version is out", seconds: 30);
        game.Shot("notice-version-upgrade");
    }

    static void Restart(Playthrough game, float version)
    {
        // The version goes in before the reset, because the boot that follows is what compares it
        // with the server's.
        ServerTarget.Current.currentVersion = version;
        SpacetimeService.ResetAll();
        game.WaitUntil(() => Scenes.Current == SceneIndex.Boot);
    }
}
