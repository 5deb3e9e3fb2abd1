/*
 * Plays two short runs, one to defeat and one to victory, and pictures the display, the pause
 * menu, the reward screens and the summary. Visit does not wait for play to bring these about: it
 * raises the health event, kills the champion, ends the level and reports rewards directly. Embark
 * is shared with the tools leg, which starts its run in the same way.
 */
using Gloamreach.Assets.Screens.Hud;
using Gloamreach.Game.App;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Playtest.Tour;

/// <summary>What a run shows: its display, the pause menu, and both of its endings.</summary>
static class RunStops
{
    /// <summary>From the home screen into a run, picturing its first offer before taking a card.</summary>
    public static void Embark(Playthrough game, string offerShot)
    {
        game.Click("EMBARK");
        game.WaitUntil(() => game.Offer is not null);
        game.Shot(offerShot, settle: 1.5f);
        game.TakeCard();
    }

    public static void Visit(Playthrough game)
    {
        Embark(game, "run-offer");
        game.Loiter(22);
        game.Shot("run-hud", settle: 0);
        game.Press(Key.Escape);
        game.Shot("run-pause");
        game.Click("RESUME");

        // Adds a node far to the side carrying the off-screen danger component, then loiters
        // briefly so that its marker can appear in the next picture.
        Scenes.Add(new Node { Position = new(-40, 0, 4) }.With(new DangerOffScreen { template = HudScreen.DangerMarker }));
        game.Loiter(0.5f);
        var champion = game.Find<PlayerEntity>();
        // Only announces low life, a tenth of the maximum; the champion's own life is not set
        // here.
        Hub.Gameplay.OnPlayerHealthChanged.Invoke(champion.MaxLife / 10, champion.MaxLife);
        game.Shot("run-near-death", settle: 0);
        champion.Death();
        game.Shot("run-revive", settle: 2);
        game.Click("GIVE UP");
        game.Shot("run-defeat", settle: 3.5f);
        game.Click("CONTINUE");
        game.LeaveByEndScreens();

        game.Click("EMBARK");
        game.TakeCard();
        game.Loiter(3);
        EnemyManager.Instance!.EndLevel();
        game.Shot("run-victory", settle: 3.2f);
        // Reported after the level ends but before CONTINUE, so that the reward screens have
        // something to show.
        LocalRewardsBundle.OnRuby(340);
        LocalRewardsBundle.OnChampShard(12);
        LocalRewardsBundle.OnEquipShard(25);
        LocalRewardsBundle.OnTalentShard(1);
        game.Click("CONTINUE");
        game.Shot("run-reward", settle: 0.8f);
        // Looks the button up afresh after each click and stops when it is gone, so the number of
        // rewards need not be known.
        while (game.ButtonCalled("Next Reward") is { } next)
            game.Click(next);
        game.Shot("run-rewards");
        game.ClickThrough(new("CONTINUE", "run-double-offer", 2), new("DOUBLE", "run-rewards-doubled", 6.5f),
            new("CONTINUE", "run-summary", 1.2f));
        game.LeaveByEndScreens();
    }
}
