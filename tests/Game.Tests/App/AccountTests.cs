using Gloamreach.LocalServer;
using Gloamreach.Services.Local;

namespace Gloamreach.Game.Tests.App;

public class AccountTests
{
    [Fact]
    public void SigningOutStartsOverAndLosesNothing() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.Rubies, 40);
        game.Save.OpenArena("The Obsidian Halls");
        game.Click("ui-right");
        game.WaitFor("Chapter II");
        SignOut(game);
        Assert.Equal(40, CurrencyManager.LevelGems);
        Assert.Empty(MirrorCheck.Mismatches(game.Server));
        Assert.Equal(1, Bootstrapper.GetCurrentArenaIndex(GameMode.Survivor));
        game.WaitFor("The Obsidian Halls");
    });

    [Fact]
    public void AGuestIsInvitedOnceAndLinksWithoutLeavingTheAccount() => Play.FromBoot(game =>
    {
        game.Services.Faults.Failing.Add(Service.Games);
        game.ToMenu(seconds: 40).Save.Give(Currency.Rubies, 40);
        game.Services.Faults.Failing.Clear();

        game.Services.Faults.Failing.Add(Service.Link);
        game.Click("LINK ACCOUNT");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        game.WaitFor("still on this one");
        Assert.False(LoginManager.IsLoggedInAndLinked);
        game.Services.Faults.Failing.Clear();

        game.Click("SIGN IN");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        game.WaitFor("Signed in as");
        Assert.Equal((40, SceneIndex.Menu), (CurrencyManager.LevelGems, Scenes.Current));
    });

    [Fact]
    public void AConflictSwitchesAccountsAndEveryFailedAttemptKeepsTheGuest() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.Rubies, 40);
        game.Services.Faults.Failing.Add(Service.Games);
        SignOut(game);
        game.Save.Give(Currency.Rubies, 7);
        var guest = Platform.Services.Authentication.PlayerId;
        game.Services.Faults.Failing.Clear();

        game.Click("Settings");
        game.Click("SIGN IN");
        game.Click("USE AN OLDER WEB ACCOUNT");
        game.WaitFor("still on this one");
        game.Services.Faults.Failing.Add(Service.SignIn);
        game.Click("SIGN IN");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        game.Run(1);
        Assert.Equal((guest, 7), (Platform.Services.Authentication.PlayerId, game.Save.Balance(Currency.Rubies)));

        // The guest that is left behind may outlive the switch, but it must not hold the switch up.
        game.Services.Faults.Failing.Clear();
        game.Services.Faults.Failing.Add(Service.DeleteAccount);
        game.Click("SIGN IN");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        AwaitRestart(game);
        Assert.Equal(40, CurrencyManager.LevelGems);
    });

    [Fact]
    public void DeletionReportsAFailureAndOtherwiseLeavesANewAccount() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.Rubies, 40);
        var identity = SpacetimeService.LocalIdentity;
        game.Services.Faults.Failing.Add(Service.Cloud);
        game.Click("Settings");
        game.Click("DELETE ACCOUNT");
        game.Run(4);
        Assert.Null(game.ButtonCalled("DELETE FOREVER"));
        game.Click("DELETE FOREVER");
        game.WaitFor("was not deleted");
        Assert.Equal(40, game.Save.Balance(Currency.Rubies));

        game.Services.Faults.Failing.Clear();
        game.WaitUntil(() => !game.Sees("was not deleted"));
        game.Server.DropLinks();
        game.ServerStalled = true;
        game.Click("DELETE FOREVER");
        game.WaitFor("was not deleted");
        game.ServerStalled = false;
        game.WaitUntil(() => SpacetimeService.Connectivity == ConnectionState.Connected);
        Assert.Equal((identity, 40), (SpacetimeService.LocalIdentity, game.Save.Balance(Currency.Rubies)));

        Bootstrapper.SetNewCharIndex(2);
        game.Click("DELETE FOREVER");
        AwaitRestart(game);
        Assert.Equal(0, CurrencyManager.LevelGems);
        Assert.NotEqual(identity, SpacetimeService.LocalIdentity);

        // The new account's row starts from nothing, and is given this computer's choice at its sign-in.
        game.WaitUntil(() => Game.Mirror.BootstrapperConfig.CharacterSelectionIndex == 2);
    });

    [Fact]
    public void AnOlderWebAccountIsSwitchedToAndItsStaleSessionEndsARunAtTheTitleScreen() => Play.FromBoot(game =>
    {
        var auth = Platform.Services.Authentication;
        auth.SignInWithWebToken(game.Services.WebAccounts.Visitor).Wait();
        var veteran = auth.PlayerId;
        auth.SignOut();
        auth.ClearSessionToken();
        game.Host.SkipCalendar(TimeSpan.FromHours(1));
        game.Services.Faults.Failing.Add(Service.Games);

        game.ToMenu(seconds: 40).Click("LINK ACCOUNT");
        game.Click("USE AN OLDER WEB ACCOUNT");
        AwaitRestart(game);
        Assert.Equal(veteran, auth.PlayerId);
        Assert.Equal(LoginManager.ActiveAccountType.LegacyWebAccount, LoginManager.CurrentAccountType);

        game.Embark();
        game.Services.Faults.Failing.UnionWith([Service.Session, Service.WebAccounts]);
        game.Server.DropLinks();
        game.WaitFor("stale token");
        game.Services.Faults.Failing.Clear();
        AwaitRestart(game);
        Assert.Equal(veteran, auth.PlayerId);
        game.Embark();
    });

    static void SignOut(Playthrough game)
    {
        game.Click("Settings");
        game.Click("SIGN OUT");
        game.WaitFor("Sign out?");
        game.Click("SIGN OUT");
        AwaitRestart(game);
    }

    // The next account must not start from the last one's server tuning.
    static void AwaitRestart(Playthrough game)
    {
        game.WaitUntil(() => Scenes.Current == SceneIndex.Boot);
        Assert.Equal(0, GlobalParams.globalServerVersion);
        game.ToMenu(seconds: 40);
    }
}
