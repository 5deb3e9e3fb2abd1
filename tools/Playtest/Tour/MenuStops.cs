/*
 * Pictures the home screen, its arenas and modes, the champion roster and the settings. Visit
 * walks them in one fixed sequence and hands over to VisitRoster halfway, which fills the save
 * with champions before opening their page. Both methods end by clicking back to home, which the
 * next step relies on.
 */
using Gloamreach.Game.Menu.Frame;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Tour;

/// <summary>Home, the arenas, the roster and the settings.</summary>
static class MenuStops
{
    public static void Visit(Playthrough game)
    {
        game.Shot("home");
        // Hovers rather than clicks, so the next picture shows what the pointer brings up over the
        // second purse.
        InputFeed.MovePointer(game.Find<CurrencyBarUI>().purses[1].balance.ScreenPosition);
        game.Shot("home-currency-name");
        game.Click("ui-right");
        game.Shot("home-locked-arena");
        game.Click("ui-left");
        game.Click("Infinite");
        game.Shot("home-infinite");
        game.Click("Survivor");
        game.Click("Hide Interface");
        game.Shot("home-champion-alone");
        game.Click("BACK");

        VisitRoster(game);

        game.Click("Settings");
        game.Shot("settings");
        game.Click("CREDITS");
        game.Shot("settings-credits");
        game.Click("Close");
        game.Click("HOME");
    }

    static void VisitRoster(Playthrough game)
    {
        game.Save.Give(Currency.Rubies, 2400);
        // The index sets both quality and level: Rozuvar gets quality 0 at level 50, Gravik 1 at
        // 53, and Vuzurir, the last, 4 at 62.
        foreach (var (index, name) in ((string[])["Rozuvar", "Gravik", "Rezuzode", "Dedide", "Vuzurir"]).Index())
            game.Save.GiveChampion(name, (ItemQuality)index, level: 50 + index * 3);
        game.Click("Champions");
        game.Shot("roster");
        game.Click("Skill E");
        game.Shot("roster-skill");
        // Clicks a point instead of a named button. It is a fraction of the display, so it follows
        // the window's size: at 1000 by 1000 it is (500, 300).
        game.ClickAt(Display.Size * new Vector2(0.5f, 0.3f));
        game.Click("LEVEL UP");
        game.Click("3");
        game.Shot("roster-level-up");
        game.Click("CONFIRM");
        game.Shot("roster-levelled", settle: 0.5f);
        game.Click("Close");
        game.Click("50");
        game.Click("LEVEL UP");
        game.Shot("roster-max-level");
        game.Click("Close");
        game.Click("3");
        game.Click("Home");
    }
}
