/*
 * Drives the menu's economy screens through a Playthrough and takes a picture at each step. Visit
 * tours mail, store, quests, pass and ranks as one signed-in player. VisitAsGuest is a separate
 * leg that signs out first and sees the store as a guest. The private stops put what a screen
 * should show into the save, mostly before opening it, then click buttons by their visible text. A
 * changed label or a reordered step therefore breaks the walk.
 */
using Gloamreach.Game.App;
using Gloamreach.Game.Economy.Store;
using Gloamreach.LocalServer;
using Gloamreach.Services.Local;

namespace Gloamreach.Playtest.Tour;

/// <summary>The store, quests, battle pass, leaderboards and mail.</summary>
static class EconomyStops
{
    /// <summary>
    /// Stops do not all return home: VisitStore and VisitQuests leave their page open, and
    /// VisitPass goes home by itself before opening the pass. The closing click restores the home
    /// screen for the next leg.
    /// </summary>
    public static void Visit(Playthrough game)
    {
        VisitMail(game);
        VisitStore(game);
        VisitQuests(game);
        VisitPass(game);
        VisitRanks(game);
        game.Click("Home");
    }

    public static void VisitAsGuest(Playthrough game)
    {
        // Must come before signing out, so that the failure is in force when the game next signs
        // in. It is not lifted here, so it also holds for legs that follow.
        game.Services.Faults.Failing.Add(Service.Games);
        game.Click("Settings");
        game.Click("SIGN OUT");
        game.Click(game.Find<LinkExternalAccount>().signOutButton);
        // Waits until the old menu scene is gone, so that ToMenu cannot mistake it for the new
        // one.
        game.WaitUntil(() => Scenes.Current != SceneIndex.Menu);
        game.ToMenu(seconds: 30).Click("Store");
        game.Shot("store-guest");
        game.Click("LINK ACCOUNT");
        game.Shot("account-sign-in");
        game.Click("Close");
        game.Click("HOME");
    }

    static void VisitMail(Playthrough game)
    {
        game.Save.SendMail("The Hive stirs", "Scouts report new tunnels beneath the grove. Go armed, and do not go alone.");
        game.Save.SendMail("Spoils of the week", "For your service.",
            (Currency.ChampionShards, 250), (Currency.EquipmentShards, 1200));
        game.ClickThrough(new("Mail", "mail"), new("COLLECT ALL", "mail-collected", 1.2f), new("DELETE ALL", "mail-empty", 5));
        game.Click("Close");
    }

    static void VisitStore(Playthrough game)
    {
        game.Save.Give(Currency.Rubies, 30_000);
        game.Click("Store");
        game.Shot("store");
        game.Click(game.Find<MarketItemSlot>().purchaseBtn);
        game.Shot("store-confirm");
        game.Click("CANCEL");
    }

    static void VisitQuests(Playthrough game)
    {
        game.Save.CompleteQuest("Escape Initiator");
        game.ClickThrough(new("Quests", "quests-daily", 1), new("Missions", "quests-missions", 1),
            new("CLAIM", "quests-claimed", 1), new("Monthly", "quests-monthly", 1), new("Progress", "quests-progress-empty", 1));
        game.Click("Quests");
    }

    static void VisitPass(Playthrough game)
    {
        game.Save.Give(Currency.DayVouchers, 4);
        game.Click("Home");
        game.Click("Pass");
        foreach (var button in new[] { "OPEN NEXT DAY", "OPEN NEXT DAY", "CLAIM" })
        {
            game.Click(button);
            game.Run(0.4f);
        }

        game.Shot("battle-pass");
        game.Click("Close");
    }

    static void VisitRanks(Playthrough game)
    {
        game.Click("Ranks");
        game.Shot("ranks-empty");
        string[] rivals = ["Morwen", "Ash of the Ninth Gate", "Kestrel", "Old Tom", "Yarrow", "Isolde", "Bram"];
        // Scores fall by 640 a place, from 5200 for place 0 to 1360 for place 6. The player's 3100
        // then falls between the 3280 of place 3 and the 2640 of place 4, with rivals on both
        // sides in the picture.
        foreach (var (place, name) in rivals.Index())
            game.AddRival(name).SubmitScore("Fields of Despair", 5200 - 640 * place, 31 - 3 * place);
        game.Save.SubmitScore("Fields of Despair", 3100, 21);
        game.Shot("ranks", settle: 1.6f);
    }
}
