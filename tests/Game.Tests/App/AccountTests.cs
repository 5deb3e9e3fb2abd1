/*
 * Plays whole games through their menus to check signing out, linking a guest, switching to an
 * owner, deleting an account and meeting a stale session. A test makes a service fail by adding it
 * to game.Services.Faults.Failing, and must clear it before a step that needs that service.
 * BecomeGuest builds on SignOut, and SignOut on AwaitRestart, which waits for the boot scene and
 * then for the menu. Balances and identities are compared after that wait, since they come from
 * static managers that the restart fills again.
 */
using System.Text.Json.Nodes;
using Gloamreach.Database;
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
        // The games service still works here, so signing out leads back to the same account and
        // its 40 rubies.
        Assert.Equal(40, CurrencyManager.LevelGems);
        Assert.Empty(MirrorCheck.Mismatches(game.Server));
        Assert.Equal(1, Bootstrapper.GetCurrentArenaIndex(GameMode.Survivor));
        game.WaitFor("The Obsidian Halls");
    });

    [Fact]
    public void AGuestIsInvitedOnceAndLinksWithoutLeavingTheAccount() => Play.FromBoot(game =>
    {
        // Without the games service the start ends in a guest. The fault is lifted at the menu, so
        // that the linking below fails by Service.Link alone.
        game.Services.Faults.Failing.Add(Service.Games);
        game.ToMenu(seconds: 40).Save.Give(Currency.Rubies, 40);
        game.Services.Faults.Failing.Clear();

        game.Services.Faults.Failing.Add(Service.Link);
        game.Click("LINK ACCOUNT");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        var panel = game.Find<LinkExternalAccount>();
        // The blocker goes down whether or not the link was made, so this wait makes the next line
        // judge a failed attempt and not an unfinished one.
        game.WaitUntil(() => !panel.UIBlocker.Shown);
        Assert.False(LoginManager.IsLoggedInAndLinked);
        game.Services.Faults.Failing.Clear();

        game.Click("SIGN IN");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        game.WaitUntil(() => LoginManager.IsLoggedInAndLinked && !panel.UIBlocker.Shown);
        Assert.Equal((false, true), (panel.signInModalButton.Interactable, panel.signOutModalButton.Interactable));
        // Still being in the menu with 40 rubies shows that the guest was linked in place, without
        // a restart or a change of account.
        Assert.Equal((40, SceneIndex.Menu), (CurrencyManager.LevelGems, Scenes.Current));
    });

    [Fact]
    public void AConflictDeletesTheGuestForTheOwnerAndAFailedSwitchRemovesTheGuestsServerData() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.Rubies, 40);
        var auth = Platform.Services.Authentication;
        var guest = BecomeGuest(game);
        // The owner holds 40 rubies and the guest 7, so the balance alone tells which account is
        // being played.
        game.Save.Give(Currency.Rubies, 7);

        game.Click("Settings");
        game.Click("SIGN IN");
        game.Click("USE AN OLDER WEB ACCOUNT");
        var panel = game.Find<LinkExternalAccount>();
        game.WaitUntil(() => !panel.UIBlocker.Shown);
        Assert.Equal((guest.Id, 7), (auth.PlayerId, game.Save.Balance(Currency.Rubies)));

        // A guest that cannot be deleted is signed out of, and the switch goes on.
        game.Services.Faults.Failing.Add(Service.DeleteAccount);
        game.Click("SIGN IN");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        AwaitRestart(game);
        Assert.Equal(40, CurrencyManager.LevelGems);

        game.Services.Faults.Failing.Clear();
        guest = BecomeGuest(game);
        game.Save.Give(Currency.Rubies, 7);
        // With sign-in failing, the switch gets as far as removing the guest and no further. So
        // the test waits for the guest's row to leave the server, then looks for its id in
        // accounts.json, and finds the menu still open.
        game.Services.Faults.Failing.Add(Service.SignIn);
        game.Errors.Expect("SignIn is unavailable");
        game.Click("Settings");
        game.Click("SIGN IN");
        game.Click("USE THIS COMPUTER'S ACCOUNT");
        game.WaitUntil(() => game.Server.Players.All(player => player.Identity != guest.Identity));
        Assert.DoesNotContain(guest.Id, File.ReadAllText(Path.Combine(game.DataFolder, "accounts.json")));
        Assert.Equal(SceneIndex.Menu, Scenes.Current);
    });

    [Fact]
    public void AGuestWhoseGamesIdentityHasAnOwnerIsDeletedAtTheStartForThatOwner() => Play.AcrossRestarts(
        game =>
        {
            game.ToMenu().Save.Give(Currency.Rubies, 40);
            // Leaves the folder with an owner of 40 rubies and a guest as its session, which the
            // second start finds with the games service working again.
            BecomeGuest(game);
        },
        game =>
        {
            var accounts = Path.Combine(game.DataFolder, "accounts.json");
            // Read before ToMenu, because the start replaces the guest and takes its id out of
            // this file. The handlers below are added early for the same reason: the signals come
            // during the start.
            var guest = JsonNode.Parse(File.ReadAllText(accounts))!["Session"]!.GetValue<string>();
            var (signals, switches) = (0, new List<bool>());
            LoginManager.PlayerSignedIn += () => signals++;
            LoginManager.AccountSwitched += switches.Add;
            game.ToMenu(seconds: 40);
            Assert.Equal(40, CurrencyManager.LevelGems);
            Assert.Equal([true], switches);
            Assert.NotEqual(guest, Platform.Services.Authentication.PlayerId);
            Assert.DoesNotContain(guest, File.ReadAllText(accounts));

            // One as it switches, one at the end of the sign-in order, and one from the reloaded sign-in scene.
            Assert.Equal(3, signals);
        });

    [Fact]
    public void DeletionOffTheServerDoesNothingAndOnItLeavesANewAccount() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.Rubies, 40);
        var identity = SpacetimeService.LocalIdentity;
        game.Click("Settings");
        game.Click("DELETE ACCOUNT");
        game.Run(4);
        Assert.Null(game.ButtonCalled("DELETE FOREVER"));

        // The server is stalled before the links drop, so the game cannot reconnect before the
        // click and the deletion is asked for offline.
        game.ServerStalled = true;
        game.Server.DropLinks();
        game.WaitUntil(() => !SpacetimeService.IsConnected());
        game.Click("DELETE FOREVER");
        game.Run(1);
        game.ServerStalled = false;
        game.WaitUntil(() => SpacetimeService.Connectivity == ConnectionState.Connected);
        // The same identity and the same 40 rubies show that the offline click deleted nothing.
        Assert.Equal((identity, 40), (SpacetimeService.LocalIdentity, game.Save.Balance(Currency.Rubies)));

        Bootstrapper.SetNewCharIndex(2);
        game.Click("DELETE FOREVER");
        AwaitRestart(game);
        Assert.Equal(0, CurrencyManager.LevelGems);
        // One row under a new identity means that the old row is gone, and not merely left behind.
        Assert.Equal([SpacetimeService.LocalIdentity], game.Server.Players.Select(player => player.Identity));
        Assert.NotEqual(identity, SpacetimeService.LocalIdentity);

        // The new account's row starts from nothing, and is given this computer's choice at its sign-in.
        game.WaitUntil(() => Game.Mirror.BootstrapperConfig.CharacterSelectionIndex == 2);
    });

    [Fact]
    public void AnOlderWebAccountIsSwitchedToAndItsStaleSessionEndsARunAtTheTitleScreen() => Play.FromBoot(game =>
    {
        var auth = Platform.Services.Authentication;
        // Makes the older account and then clears its session, so the start below cannot resume
        // it. As the games service fails too, the game comes up as a guest that can be offered the
        // web account.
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
        // Both ways to a new token fail, so the dropped link ends the run with the stale token
        // message. They are cleared before AwaitRestart, which has to sign in again.
        game.Services.Faults.Failing.UnionWith([Service.Session, Service.WebAccounts]);
        game.Server.DropLinks();
        game.WaitFor("stale token");
        game.Services.Faults.Failing.Clear();
        AwaitRestart(game);
        Assert.Equal(veteran, auth.PlayerId);
        game.Embark();
    });

    /// <summary>Signs out to a new guest, as one with no games identity at hand.</summary>
    static (string Id, Identity Identity) BecomeGuest(Playthrough game)
    {
        game.Services.Faults.Failing.Add(Service.Games);
        SignOut(game);
        // Cleared only after SignOut, which returns at the menu. Any earlier, the restart could
        // find the games identity and sign in to its owner.
        game.Services.Faults.Failing.Clear();
        return (Platform.Services.Authentication.PlayerId, SpacetimeService.LocalIdentity);
    }

    static void SignOut(Playthrough game)
    {
        game.Click("Settings");
        game.Click("SIGN OUT");
        // The prompt's button has the same name as the one that opens it, so the second click must
        // wait until the prompt is up.
        game.WaitFor("Sign out?");
        game.Click("SIGN OUT");
        AwaitRestart(game);
    }

    // The next account must not start from the last one's server tuning.
    static void AwaitRestart(Playthrough game)
    {
        // The old menu is still the current scene just after the click, so ToMenu alone could take
        // it for the new one.
        game.WaitUntil(() => Scenes.Current == SceneIndex.Boot);
        Assert.Equal(0, GlobalParams.globalServerVersion);
        game.ToMenu(seconds: 40);
    }
}
