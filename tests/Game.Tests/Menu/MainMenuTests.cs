/*
 * Drives the main menu by clicks and key presses and reads the outcome from the widgets on show,
 * the save and the current scene. Several tests stall the server or drop its links in the middle
 * of an action, then let it answer again to see the menu recover. Inside a test the steps build on
 * one another, so their order and the seconds run between them matter.
 */
using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu;
using Gloamreach.Game.Menu.Arena;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Roster;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run;
using Gloamreach.LocalServer;

namespace Gloamreach.Game.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void AChampionIsChosenLevelledAndTakenToAnArenaAndTheChoicesOutliveARestart() => Play.AcrossRestarts(
        game =>
        {
            game.ToMenu().Save.GiveChampion("Gravik", ItemQuality.Rare, level: 10);
            // Exactly the price from level 10 to 13, 50 × (11 + 12 + 13), so the purchase must
            // leave a balance of nought.
            game.Save.Give(Currency.Rubies, 1800);
            game.Save.OpenArena("The Obsidian Halls");
            game.Click("Champions");
            game.Click("10");
            var stats = game.Find<CharacterSelectionStats>();
            Assert.Equal("Gravik", stats.charName.Text);

            game.Click("LEVEL UP");
            game.Click("13");
            // What each row will show after the purchase: its present value plus its increase,
            // where one is shown. It has to be read before CONFIRM changes the rows.
            var promised =
                stats.rows.ConvertAll(row => int.Parse(row.value.Text) + (row.increase.Shown ? int.Parse(row.increase.Text) : 0));
            Assert.Contains(stats.rows, row => row.increase.Shown);
            game.Click("CONFIRM");
            game.WaitUntil(() => stats.level.Text == "13");
            Assert.Equal(promised, stats.rows.Select(row => int.Parse(row.value.Text)));
            Assert.Equal(0, game.Save.Balance(Currency.Rubies));
            // With nothing left to spend, the rows still preview a further level but there is no
            // CONFIRM to press.
            game.WaitFor("Not enough rubies");
            game.Run(0.5f);
            Assert.Contains(stats.rows, row => row.increase.Shown);
            Assert.Null(game.ButtonCalled("CONFIRM"));

            // Only The Obsidian Halls was opened, and it is one step to the right, so the second
            // step lands on a locked arena. Enter must not get past the lock where EMBARK is
            // missing. The step back to the left leaves the open arena on show, which is the
            // choice that the restart has to keep.
            game.Click("Home");
            game.Click("ui-right");
            game.Click("ui-right");
            game.WaitUntil(() => game.Find<ArenaSelectionManager>().lockObject.Active);
            Assert.Null(game.ButtonCalled("EMBARK"));
            game.Press(Key.Enter);
            game.Run(1);
            Assert.Equal(SceneIndex.Menu, Scenes.Current);
            game.Click("ui-left");
        },
        game =>
        {
            // Nothing is chosen again after the restart: the level, the champion and the arena all
            // have to come from what was stored.
            game.ToMenu().WaitFor("Level 13 · Rare");
            game.Click("EMBARK");
            Assert.Equal("Gravik", game.Find<PlayerEntity>().data.characterName);
            Assert.Equal("The Obsidian Halls", GameStateController.CurrentCampaign!.CampaignName);
        });

    [Fact]
    public void AnUnansweredRequestHoldsTheScreenUntilItsAnswerAndARefusedOneGivesItBack() => Play.InMenu(game =>
    {
        // The price from level 1 to level 2, 50 × 2.
        game.Save.Give(Currency.Rubies, 100);
        game.Click("Champions");
        game.Click("LEVEL UP");
        game.Run(0.5f);

        game.ServerStalled = true;
        game.Click("CONFIRM");
        // However long the answer takes, the screen stays held: ten seconds on, Home still can't
        // be pressed.
        game.Run(10);
        Assert.Null(game.ButtonCalled("Home"));
        game.ServerStalled = false;
        // The new level shows that the answer has come. Only then does the second wait give the
        // screen one second to be released.
        game.WaitUntil(() => SelectedChampion.Find()!.Data.Level == 2);
        game.WaitUntil(() => game.ButtonCalled("Home") is not null, seconds: 1);

        var blocker = game.Find<CharacterUpgradeManager>().UIBlocker;
        var failures = 0;
        game.Run(0.5f);
        // Blocks the screen by hand and sends the request straight through the mirror, so that the
        // refusal can be counted. The level must stay at 2, and the blocker must go although
        // nothing was granted.
        blocker.Block(ifFailed: () => failures++);
        Mirror.SpacetimeMirror.SetChampionLevel(SelectedChampion.Find()!.ServerId, 40, 0);
        game.WaitUntil(() => !blocker.Shown, seconds: 1);
        Assert.Equal((1, 2), (failures, SelectedChampion.Find()!.Data.Level));
    });

    [Fact]
    public void AnEmbarkThatLosesTheLinkDuringItsFadeStartsTheRunOnceTheLinkIsBack() => Play.InMenu(game =>
    {
        game.Click("EMBARK");
        // The link is cut and the server stalled together, so that no reconnection can finish
        // before the scene has changed. The arena is entered all the same, and the player is
        // looked for only after the server answers again.
        game.Server.DropLinks();
        game.ServerStalled = true;
        game.Run(3);
        Assert.Equal(SceneIndex.Arena, Scenes.Current);

        game.ServerStalled = false;
        game.Find<PlayerEntity>();
    });

    [Fact]
    public void ALockedTabPressedOfflineShowsTheNoticeForFourSecondsAndAPressDuringItsFadeLetsItGo() => Play.InMenu(game =>
    {
        var notice = game.Find<TabManager>().noConnectionModal.Node;
        game.Server.DropLinks();
        game.ServerStalled = true;
        game.Run(0.5f);
        // The first press starts the four seconds. The second comes at 3.9 and starts them again,
        // so the notice still shows at about 7.8 seconds, when a single count would have run out.
        game.Click("Champions");
        game.Run(3.9f);
        Assert.True(notice.Active);
        game.Click("Champions");
        game.Run(3.9f);
        Assert.True(notice.Active, "A press while it shows starts its four seconds again.");

        // Brings the time since the second press to about 4.05 seconds, just into the fade. A
        // press there must not revive the notice, which is gone half a second later.
        game.Run(0.15f);
        game.Click("Champions");
        game.Run(0.5f);
        Assert.False(notice.Active);
        game.ServerStalled = false;
    });

    /// <summary>A clear's rows can arrive after the menu has judged the chapter on show.</summary>
    [Fact]
    public void AChapterOnShowOpensWhenItsGateIsClearedMeanwhile() => Play.InMenu(game =>
    {
        game.Click("ui-right");
        game.WaitUntil(() => game.Find<ArenaSelectionManager>().lockObject.Active);
        Assert.Null(game.ButtonCalled("EMBARK"));

        // The gate opens while its chapter stays on show. Nothing is clicked until EMBARK appears,
        // so the menu has to notice the change by itself.
        game.Save.OpenArena("The Obsidian Halls");
        game.WaitUntil(() => game.ButtonCalled("EMBARK") is not null);
        game.Click("EMBARK");
        game.Find<PlayerEntity>();
        Assert.Equal("The Obsidian Halls", GameStateController.CurrentCampaign!.CampaignName);
    });

    [Fact]
    public void AnArenaThatIsNotThereIsRefusedBeforeTheScreenDarkens() => Play.InMenu(game =>
    {
        // Invokes the start directly with an arena number that matches nothing, which no button
        // would offer. The ordinary EMBARK afterwards shows that the refusal leaves the menu
        // usable.
        ArenaSelectionManager.TryStartGame.Invoke(987_654, (int)GameMode.Survivor);
        game.WaitFor(ArenaSelectionManager.NotReady);
        Assert.Equal(SceneIndex.Menu, Scenes.Current);
        game.Click("EMBARK");
        game.Find<PlayerEntity>();
    });

    [Fact]
    public void HomeIsCoveredWhileTheLinkIsDownAndTheBalancesFollowOnceItIsBack() => Play.InMenu(game =>
    {
        game.Click("Settings");
        game.Server.DropLinks();
        game.ServerStalled = true;
        game.Click("HOME");
        game.WaitFor("Reconnecting...");
        Assert.Null(game.ButtonCalled("EMBARK"));

        // Given while the client can't hear of it, so 321 can appear only through the
        // reconnection. The 111 that follows makes 432 and shows that later changes arrive as
        // well.
        game.Save.Give(Currency.Rubies, 321);
        game.ServerStalled = false;
        game.WaitUntil(() => game.ButtonCalled("EMBARK") is not null && game.Texts().Contains("321"));
        game.Save.Give(Currency.Rubies, 111);
        game.WaitFor("432");
    });

    [Fact]
    public void OnlyLinksThatHaveAnAddressAreOffered() => Play.FromBoot(game =>
    {
        var log = "";
        Log.Written += line => log += line.Text;
        // Replaced before the menu is first opened. Only the support mail gets an address, so
        // Support is offered and Website is not.
        Platform.Build = new()
        {
            SaveKey = Platform.Build.SaveKey, SaveIV = Platform.Build.SaveIV, Links = new(SupportMail: "help@example.org"),
        };
        game.ToMenu().Click("Settings");
        game.Click("Support");
        Assert.Null(game.ButtonCalled("Website"));
        // The opened address is read from the log. Only its beginning is compared, with the spaces
        // of the subject escaped as %20.
        Assert.Contains("mailto:help@example.org?subject=Requesting%20Customer%20Support%20", log);
    });

    [Fact]
    public void SettingsAreStoredAndBackLeadsToTheTabBefore() => Play.InMenu(game =>
    {
        game.Click("Champions");
        game.Click("Settings");
        game.Run(0.3f);
        var slider = game.Find<Slider>();
        var shown = game.Find<Game.Menu.Options.VolumeSliderHook>().valueText;
        slider.Value = 0.53f;
        Assert.Equal(("53", 53), (shown.Text, PlayerSettingsManager.GetValue(PlayerSettingNames.Music_Volume)));
        // Sets the slider by pointer as well as by value: a click 0.456 of the way along has to
        // store 45, not 46.
        game.ClickAt(slider.ScreenArea.At(new(0.456f, 0.5f)));
        game.Click(game.Find<Game.Menu.Options.SwitchAnimationControl>().button);
        Assert.Equal((45, false), (PlayerSettingsManager.GetValue(PlayerSettingNames.Music_Volume), Display.HighQuality));

        // Settings was opened from Champions, so Escape returns there and not to the main tab.
        // Once LEVEL UP has been pressed, the first Escape keeps the tab and only the second
        // leaves it for the main one.
        game.Press(Key.Escape);
        Assert.Equal(ShownInterface.LevelUp, TabManager.CurrentState);
        game.Click("LEVEL UP");
        game.Press(Key.Escape, seconds: 0.3f);
        Assert.Equal(ShownInterface.LevelUp, TabManager.CurrentState);
        game.Press(Key.Escape);
        Assert.Equal(ShownInterface.Main, TabManager.CurrentState);
    });
}
