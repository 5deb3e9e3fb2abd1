/*
 * Checks what the player is told or covered from during play, and what analytics records of it.
 * The tests change the version, the link or the queue under a running game, let a set number of
 * seconds pass, and look at what is on screen or in analytics.log. Those seconds matter, because
 * notices and toasts come and go by time.
 */
using Gloamreach.Game.Menu.Frame;

namespace Gloamreach.Game.Tests.App;

public class NoticeTests
{
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    public void AVersionMismatchIsAnnouncedAndOnlyAnOlderGameMustQuit(float version, bool mustQuit) => Play.FromBoot(game =>
    {
        // Sets the game's own side of the comparison. Against the server's 0.9, 0.5 is older and
        // must quit, while 1.5 is newer and is only told.
        ServerTarget.Current.currentVersion = version;
        game.WaitFor($"Your Version: {version}, Server Version: 0.9", seconds: 15);
        game.Run(5);

        Assert.False(game.Sees("Your Version"));
        Assert.Equal(mustQuit, game.Sees("A newer version is out"));
        // For the newer game, a click that reaches Settings shows that no prompt is left in the
        // way.
        game.Click(mustQuit ? "QUIT" : "Settings");
        Assert.Equal(mustQuit, Shell.QuitRequested);
    });

    [Fact]
    public void HomeIsCoveredWhenOpenedOfflineUntilTheLinkIsBack() => Play.InMenu(game =>
    {
        var cover = game.Find<BaseMenuReconnectBlocker>().blocker!;
        // Leaves Home before the link drops, so that HOME below opens it offline. The stall keeps
        // the link from coming back too soon.
        game.Click("Settings");
        game.Server.DropLinks();
        game.ServerStalled = true;
        game.Click("HOME");
        game.WaitUntil(() => cover.Shown, seconds: 2);

        game.ServerStalled = false;
        game.WaitUntil(() => !cover.Shown);
        game.Click("Champions");
    });

    [Fact]
    public void ToastsFromOneAnchorTakeTurnsAndOthersDoNotWait() => Play.InMenu(game =>
    {
        Toaster.Toast("first").Origin(ToastOrigin.StartTopRight).Pop();
        Toaster.Toast("second").Origin(ToastOrigin.StartTopRight).Pop();
        Toaster.Pop("across");
        IEnumerable<string> Showing() =>
            Scenes.FindAll<ToastObject>().Where(toast => toast.card.Alpha > 0).Select(toast => toast.textMesh.Text);

        // At 3.7 seconds the second toast still waits for the first, which has the same anchor. At
        // 5.2 seconds both early toasts are gone and the second has its turn.
        game.Run(3.7f);
        Assert.Equal(["first", "across"], Showing());
        var first = Scenes.FindAll<ToastObject>().Single(toast => toast.textMesh.Text == "first").card;
        Assert.Equal(new Vector2(900, 293), first.Offset);
        Assert.InRange(first.ScreenArea.Max.X, Display.Size.X / 2f, Display.Size.X);
        game.Run(1.5f);
        Assert.Equal(["second"], Showing());
    });

    [Fact]
    public void AnalyticsMergeWhileOfflineAndQuittingEndsThePlayPeriod() => Play.InMenu(game =>
    {
        string Reports() => File.ReadAllText(Path.Combine(game.DataFolder, "analytics.log"));
        // The reset takes the game offline, so Process sends nothing and the two times wait in the
        // queue. They merge into one event of 40 + 25 = 65, with the # of the name written as _.
        SpacetimeService.Instance!.ForceResetConnection();
        GameAnalyticsService.Enqueue(new AnalyticEvent.ArenaCompletedTime("Hive #1", 40));
        GameAnalyticsService.Enqueue(new AnalyticEvent.ArenaCompletedTime("Hive #1", 25));
        GameAnalyticsService.Process();
        Assert.DoesNotContain("TimePlay", Reports());

        // A later answer about tracking starts nothing again, and keeps what is queued.
        GameAnalyticsService.Initialize();
        game.Run(7);
        Assert.Contains("design TimePlay:Hive _1 65", Reports());
        Assert.Single(Reports().Split('\n'), line => line.EndsWith("Z start"));
        GameAnalyticsService.Enqueue(new AnalyticEvent.MenuOpened("Ranks"));
        GameAnalyticsService.Enqueue(new AnalyticEvent.GameLaunch());
        GameAnalyticsService.Enqueue(new AnalyticEvent.MenuOpened("Ranks"));
        // Three events went in and two come out: the repeated Ranks joins the first one and keeps
        // its place, even with the launch between them.
        Assert.Equal(["UI:MenuOpen:Ranks", "System:Launch"], GameAnalyticsService.DrainQueue().Select(ev => ev.Definition()));
        Assert.Empty(GameAnalyticsService.DrainQueue());

        game.Embark();
        game.Host.Dispose();
        // Disposing of the host in the middle of a run ends the play period, and its length is
        // matched loosely because it depends on the time played.
        Assert.Matches(@"Session:End:\d+s:The Hive", Reports());
    });
}
