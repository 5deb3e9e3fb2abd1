using Gloamreach.Game.Server;

namespace Gloamreach.Playtest.Tour;

/// <summary>What a tester has on a test server: the cheats, the test settings, the console and the arena's cheats.</summary>
static class ToolStops
{
    public static void Visit(Playthrough game)
    {
        if (SpacetimeService.Environment == ServerTarget.Environment.Production)
            return;

        game.Click("Cheats");
        game.Shot("tools-cheats");
        game.Click("TEST SETTINGS");
        game.Shot("tools-test-settings");
        Close(game);
        Close(game);
        game.Click("Console");
        game.Shot("tools-console");
        game.Click("Console");

        RunStops.Embark(game, "tools-offer");
        game.Loiter(4);
        game.Shot("tools-run", settle: 0);
        game.Click("WIN");
        game.LeaveByEndScreens();
    }

    static void Close(Playthrough game)
    {
        game.Press(Key.Escape);
        game.Run(0.5f);
    }
}
