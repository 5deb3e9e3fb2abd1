/*
 * Starts the game with one service failing, silent or closed at a time, and checks how far the
 * start gets: on to the menu, held at a prompt, or stopped where it is. Faults are set before the
 * game is run on, and errors that a fault will log are named with game.Errors.Expect. Clearing a
 * fault and running on then shows whether the game tries again by itself. The last test uses the
 * same faults on rewarded ads.
 */
using Gloamreach.LocalServer;
using Gloamreach.Services;
using Gloamreach.Services.Local;

namespace Gloamreach.Game.Tests.App;

public class BootTests
{
    [Fact]
    public void ALaterStartFindsTheSameAccountAndNoFileButTheStoresHoldsItsToken() => Play.AcrossRestarts(
        game =>
        {
            game.ToMenu().Save.Give(Currency.Rubies, 77);
            Bootstrapper.SetNewCharIndex(99);
            game.Run(4);
        },
        game =>
        {
            game.ToMenu();
            // The rubies come back, while the character index of 99 does not: lastCharIndex reads
            // 0.
            Assert.Equal((77, 0), (CurrencyManager.LevelGems, Settings.GetInt("lastCharIndex")));
            Assert.True(LoginManager.IsLoggedInAndLinked);
            Assert.StartsWith("0x", ThirdWebService.Wallet!.Address);

            var token = new AuthTokenBindings(Platform.Services.Cloud).LoadToken().Result;
            var reports = File.ReadAllText(Path.Combine(game.DataFolder, "analytics.log"));
            // Finding the launch event first proves that the log was written, so the search for
            // the token below is not made in an empty text.
            Assert.Contains("design System:Launch 1", reports);
            Assert.DoesNotContain(token, reports + string.Concat(game.Errors.Recent));
        });

    [Theory]
    [InlineData(Service.Consent, false)]
    [InlineData(Service.Consent, true)]
    [InlineData(Service.Attribution, true)]
    [InlineData(Service.UpdateCheck, true)]
    [InlineData(Service.Games, true)]
    [InlineData(Service.Wallet, false)]
    [InlineData(Service.AdLoad, false)]
    public void TheMenuIsReachedWithoutAServiceThatTheGameCanDoWithout(Service service, bool silent) => Play.FromBoot(game =>
    {
        // Counts loads of the sign-in scene. Exactly one means that the start went straight
        // through and was not sent back to sign in again.
        var signIns = 0;
        Scenes.Loaded += scene => signIns += scene == SceneIndex.SignIn ? 1 : 0;
        (silent ? game.Services.Faults.Silent : game.Services.Faults.Failing).Add(service);
        game.Errors.Expect("TikTok SDK", "Failed to load");
        game.ToMenu(seconds: 60);
        Assert.Equal(1, signIns);
    });

    [Fact]
    public void TheBootsTitleIsFirstDrawnAsItsWaitBegins() => Play.FromBoot(game =>
    {
        game.Run(Clock.StepSeconds);
        Assert.False(game.Sees("Waking the dark"));

        // Leaving the boot scene also ends the wait, so a title that was never drawn fails at the
        // asserts below. One more step then gives the title its frame.
        game.WaitUntil(() => TiktokManager.TTSETUPCOMPLETE || Scenes.Current != SceneIndex.Boot);
        game.Run(Clock.StepSeconds);
        Assert.Equal(SceneIndex.Boot, Scenes.Current);
        Assert.True(game.Sees("Waking the dark"));
    });

    [Fact]
    public void ATokenStoreThatFailsIsRetriedWithANotice() => Play.FromBoot(game =>
    {
        game.Services.Faults.Failing.Add(Service.Cloud);
        game.Errors.Expect("is unavailable");
        game.WaitFor("Failed to connect", seconds: 60);
        Assert.True(game.Sees("GLOAMREACH"));
        game.Services.Faults.Failing.Clear();
        game.ToMenu(seconds: 60);
        // One player on the server shows that the retries did not make a second account.
        Assert.Single(game.Server.Players);
    });

    [Fact]
    public void OnlineServicesThatFailToStartEndTheBootWhereItIs() => Play.FromBoot(game =>
    {
        game.Services.Faults.Failing.Add(Service.Core);
        game.Errors.Expect("is unavailable");
        game.Run(8);
        game.Services.Faults.Failing.Clear();
        // Eight more seconds with the fault gone change nothing: unlike the token store above, a
        // failed core start is not tried again.
        game.Run(8);
        Assert.Equal(SceneIndex.Boot, Scenes.Current);
        Assert.True(game.Sees("GLOAMREACH"));
    });

    [Fact]
    public void AFailedSignInIsRunAgainWhenTheGameRegainsFocus() => Play.FromBoot(game =>
    {
        var signals = 0;
        LoginManager.PlayerSignedIn += () => signals++;
        game.Services.Faults.Failing.Add(Service.SignIn);
        game.Errors.Expect("is unavailable");
        game.WaitUntil(() => Scenes.Current == SceneIndex.SignIn, seconds: 30);
        // IsLoggingIn may also be false before the attempt has begun, so three seconds pass before
        // waiting for it to end.
        game.Run(3);
        game.WaitUntil(() => !LoginManager.IsLoggingIn, seconds: 60);
        game.Services.Faults.Failing.Clear();
        // The service works again, yet five seconds bring no sign-in and no player. The return of
        // focus below is therefore what starts the next attempt.
        game.Run(5);
        Assert.Equal((0, SceneIndex.SignIn), (signals, Scenes.Current));
        Assert.Empty(game.Server.Players);

        game.Host.SetFocused(true);
        game.ToMenu(seconds: 60);
        Assert.Equal(1, signals);
    });

    [Fact]
    public void AFailedRequiredUpdateHoldsTheBootAtItsPrompt() => Play.FromBoot(game =>
    {
        game.Services.Device.Availability = UpdateAvailability.Immediate;
        game.Services.Faults.Failing.Add(Service.Update);
        game.Click("UPDATE");
        // The update was accepted but fails, and ten seconds later the game has still not gone on
        // without it.
        game.Run(10);
        Assert.Equal(SceneIndex.Boot, Scenes.Current);
    });

    [Fact]
    public void TheHandOverWaitsOutMaintenance() => Play.FromBoot(game =>
    {
        game.Server.Maintenance = true;
        game.WaitFor("Closed for maintenance");
        game.Run(10);
        Assert.Equal(SceneIndex.SignIn, Scenes.Current);

        game.Server.Maintenance = false;
        game.ToMenu();
        Assert.False(game.Sees("Closed for maintenance"));
        Assert.Equal(ConnectionState.Connected, SpacetimeService.Connectivity);
    });

    [Fact]
    public void AnUnreadableSaveIsKeptAndAnUnknownLanguageIsEnglish() => Play.FromBoot(game =>
    {
        // Spoils the save before the game first runs. The start then gives 300 gems, and the
        // unreadable text is kept beside the save under the added ending .damaged.
        var path = Path.Combine(game.DataFolder, "GRSD.json");
        File.WriteAllText(path, "not a save");
        Settings.Set("preferedLanguage", 7);
        game.ToMenu();

        Assert.Equal(300, SaveManager.RequestCurrentData.gems);
        Assert.Equal("not a save", File.ReadAllText(path + ".damaged"));
        Assert.Equal(SaveManager.InitSave().championLevels, SaveManager.InitLoad().championLevels);
        Assert.Equal("Account", LocalizationSystem.GetLocalizedValue("Account"));
        // Looks up language 1 for this one call; the line before shows English as the language in
        // use, although 7 is stored.
        Assert.Equal("Cont", LocalizationSystem.GetTempValue("Account", 1));

        // A language control changes later lookups only: not the stored choice, nor the texts on screen.
        game.Click("Settings");
        LocalizationSystem.ChangeLanguageButtonFunction(1);
        game.Run(1);
        Assert.Equal(("Cont", 7), (LocalizationSystem.GetLocalizedValue("Account"), Settings.GetInt("preferedLanguage")));
        Assert.True(game.Sees("Account"));
    });

    [Fact]
    public void AnAdRewardsOnlyWhenItRunsToItsEnd() => Play.InMenu(game =>
    {
        var (ads, outcomes) = (GoogleAdMobManager.Instance!, new List<string>());
        ads.RegisterReward(ads.RerollId, () => outcomes.Add("reward"), () => outcomes.Add("none"));

        // Four calls give three outcomes. The second comes while the first ad is showing and adds
        // nothing, and the first runs to its end for the reward. The third is closed early, for
        // none. The fourth gets no answer from the service, and coming back from suspension
        // settles it as none.
        ads.ShowRewardedAd(ads.RerollId);
        ads.ShowRewardedAd(ads.RerollId);
        game.Run(4);
        ads.ShowRewardedAd(ads.RerollId);
        game.Click("Close");
        game.Run(1);
        game.Services.Faults.Silent.Add(Service.AdShow);
        ads.ShowRewardedAd(ads.RerollId);
        game.Host.SetSuspended(false);
        game.Run(3);

        Assert.Equal(["reward", "none", "none"], outcomes);
        // An ad that got no answer must not block the next one.
        Assert.True(ads.AdCanBeShown(ads.RerollId));
    });
}
