/*
 * Drives the client's connection service against a server in the same process, through whole
 * playthroughs that start at boot or in the menu. A test first hooks listeners that collect
 * states, texts or batch names into a list, then causes an event such as a dropped link, a forced
 * reset, a sign-out or a quit, and advances the game until the effect shows. The collected lists
 * are mostly compared in order, so an extra announcement or a changed order of flushes fails a
 * test as surely as a missing one. Faults and rewriting servers are put in place before the
 * connect that they are to affect.
 */
using Gloamreach.LocalServer;
using Gloamreach.Services.Local;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

public class ConnectionTests
{
    static bool IsConnected => SpacetimeService.Connectivity == ConnectionState.Connected;

    [Fact]
    public void SigningInEntersTheGameAndMirrorsAFreshAccount() => Play.FromBoot(game =>
    {
        var states = new List<ConnectionState>();
        // The event's argument is ignored and the state is read from the service, so the list
        // holds what Connectivity says at the moment of each announcement.
        SpacetimeService.OnAfterStateChange += _ => states.Add(SpacetimeService.Connectivity);
        game.ToMenu();

        Assert.Equal([ConnectionState.Connecting, ConnectionState.InitializingClient, ConnectionState.Connected], states);
        Assert.EndsWith($"||{Environment.UserName}", SpacetimeQuery.Find<Account>()!.AccountName);
        Assert.True(SpacetimeMirror.Roster.TryGetSelectedChampion(out var champion));
        // The blueprint and the client's own content are looked up separately, so equal addresses
        // show that both describe the same champion.
        Assert.Equal(champion.Blueprint!.Address, champion.ClientData!.Address);
        Assert.All(SpacetimeMirror.Quests.Quests, quest => Assert.NotNull(quest.ClientData));
        Assert.Empty(MirrorCheck.Mismatches(game.Server));

        // A production build logs nothing until its first ping gives the switches their authored values.
        Assert.False(SpacetimeDebug.DebugEnabled);
        game.Run(241);
        Assert.StartsWith("Ping: ", SpacetimeService.Ping);
        Assert.True(SpacetimeDebug.DebugEnabled);
        Assert.False(SpacetimeDebug.DebugToast);
    });

    [Fact]
    public void TheReconnectNoticeTellsTheFirstConnectionAndOnceHiddenStaysHidden() => Play.FromBoot(game =>
    {
        var shown = new List<string>();
        bool Watch()
        {
            // A missing notice counts as the text "hidden", so that each sample yields exactly one
            // text.
            var text = Scenes.Find<ReconnectUI>() is { } notice ? notice.connectionStatusTxt.Text : "hidden";
            // Records changes only: "Connecting" seen on five samples in a row makes one entry,
            // and the result doesn't depend on how many frames an attempt takes.
            if (shown.Count == 0 || shown[^1] != text)
                shown.Add(text);
            // Returning the connection state lets Watch serve as the wait's condition, so the
            // notice is sampled each time that condition is evaluated.
            return IsConnected;
        }

        game.WaitUntil(Watch);
        // Samples once more after the wait has ended, so that the last entry is what is on screen
        // when the list is compared.
        Watch();
        // Samples taken before the notice first appears are skipped, as their presence depends
        // only on how soon it is put up.
        Assert.Equal(["Searching For Connection", "Connecting", "hidden"], shown.SkipWhile(text => text == "hidden"));

        shown.Clear();
        game.Server.DropLinks();
        // Waits for the loss to be noticed before waiting for the return. Without this step the
        // next wait could end at once on the old connection, and the list would say nothing about
        // the reconnection.
        game.WaitUntil(() => !Watch());
        game.WaitUntil(Watch);
        Assert.Equal(["hidden"], shown);
    });

    [Fact]
    public void AForcedResetDuringAReconnectionChangesTheStateSilentlyAndTheLoopGoesOn() => Play.InMenu(game =>
    {
        var heard = new List<string>();
        SpacetimeService.OnStartedSilentConnection += () => heard.Add("loop");
        SpacetimeService.OnAfterStateChange += _ => heard.Add($"{SpacetimeService.Connectivity}");
        game.Server.DropLinks();
        // The reset has to land in the middle of an attempt, so the test waits for Connecting and
        // not merely for the loss of the link.
        game.WaitUntil(() => SpacetimeService.Connectivity == ConnectionState.Connecting);

        SpacetimeService.Instance!.ForceResetConnection();
        // Checked without running a frame: the state must change within the call itself.
        Assert.Equal(ConnectionState.Disconnected, SpacetimeService.Connectivity);
        game.WaitUntil(() => IsConnected);
        // The first "Disconnected" belongs to the dropped link. The forced reset sets the same
        // state but must not announce it, so exactly one such line is expected below, and a single
        // "loop" shows that the reconnection was not started anew.
        Assert.Equal(["Disconnected", "loop"], heard.Take(2));
        Assert.Single(heard, line => line == "loop");
        Assert.Single(heard, line => line == "Disconnected");
        Assert.Equal("Connected", heard[^1]);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReadSetIsAskedForOnceEachConnectHasSucceededAndARunLeftOpenIsSettledFirst(bool runLeftOpen) =>
        Play.FromBoot(game =>
        {
            var proxy = RewritingServer.Install();
            // Stands for a run that was still open when the settings were last written. The
            // connection has to close it and set the value back to 0, which is checked further
            // down.
            if (runLeftOpen)
                Settings.Set("BuildIndex", SceneIndex.Arena);
            game.ToMenu();
            game.Server.DropLinks();
            // Gives the client time to notice the drop; otherwise IsConnected could still be true
            // from the first connection and the wait below would end at once.
            game.Run(1);
            game.WaitUntil(() => IsConnected);

            (string, bool)[] first = runLeftOpen ? [("HandleDisembark", true), ("subscribe", true)] : [("subscribe", true)];
            // Only the opening frames are compared, because what follows them is of no concern
            // here. With a run left open, the disembark must come ahead of the subscription.
            Assert.Equal(first, proxy.Sent.Take(first.Length));
            // Two subscriptions, one for each of the two connections, and each sent only after its
            // connection was greeted.
            Assert.Equal([true, true], proxy.Sent.Where(frame => frame.Frame == "subscribe").Select(frame => frame.Greeted));
            Assert.Equal(0, Settings.GetInt("BuildIndex"));

            string[] serverOnly = ["campaign_drop_sheet", "skill_data_entry"];
            // An exact count, so a table added to the read set or taken from it needs this number
            // changed too.
            Assert.Equal(52, proxy.Subscribed.Count);
            Assert.DoesNotContain(proxy.Subscribed, query => serverOnly.Any(table => query.EndsWith($" {table}")));
            // The client's table is empty while the server's has rows, as the next line shows, so
            // the emptiness comes from not subscribing and not from missing data.
            Assert.Equal(0, SpacetimeService.Conn!.Db.CampaignDropSheet.Count);
            Assert.NotEmpty(game.Save.Rows<CampaignDropEntry>());
        });

    [Fact]
    public void AServerOnThisComputerIsReachedWithoutANetwork() => Play.FromBoot(game =>
    {
        game.Services.Faults.Failing.Add(Service.Network);
        game.ToMenu();

        Assert.True(IsConnected);
    });

    [Fact]
    public void AnAccountThatNeverAppearsIsAFailedAttemptAndIsTriedAgain() => Play.FromBoot(game =>
    {
        // Holding back this one table is enough to keep the client from reaching Connected,
        // although the link itself works.
        var hidden = RewritingServer.Hiding("bootstrapper_config");
        game.Errors.Expect("Timeout waiting for identity");
        var states = new List<ConnectionState>();
        SpacetimeService.OnAfterStateChange += _ => states.Add(SpacetimeService.Connectivity);

        // Must be long enough for one attempt to time out and another to begin, since at least two
        // Connecting states are counted below.
        game.Run(25);
        Assert.DoesNotContain(ConnectionState.Connected, states);
        Assert.Equal(SceneIndex.SignIn, Scenes.Current);
        Assert.True(states.Count(state => state == ConnectionState.Connecting) >= 2, string.Join(", ", states));

        // From here on the rows pass again, and a later attempt of the same client has to succeed
        // without a restart.
        hidden.Active = false;
        game.ToMenu(seconds: 30);
        Assert.Equal(ConnectionState.Connected, states[^1]);
        // The failed attempts must not have left further accounts behind.
        Assert.Single(game.Server.Players);
    });

    [Fact]
    public void WhatChangedWhileTheLinkWasDownReachesListenersAndWaitingCommandsArriveOnce() => Play.InMenu(game =>
    {
        var boots = game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Common);
        game.Save.GiveChampion("Zuvavur");
        game.Save.GiveChampion("Zuvavur");
        game.Save.Give(Currency.ChampionShards, 100_000);
        // Lets the gifts arrive before the listeners join, so that only what happens from here on
        // is heard.
        game.Run(0.3f);
        var heard = new List<string>();
        SpacetimeMirror.Roster.JoinDeleteListener(_ => heard.Add("fused"));
        SpacetimeMirror.Mailbox.JoinInsertListener(mail => heard.Add($"{mail.Data.Subject} {mail.TryGetAttachments(out _)}"));
        SpacetimeMirror.Inventory.JoinUpdateListener(item => heard.Add($"{item.Context}"));
        SpacetimeOps.OnBatchFlushed += (name, count) => heard.Add($"{count} {name}");

        // The server does the fusion, but the link is gone before its answer is read.
        SpacetimeService.Conn!.Reducers.CraftChampion(
            [new([.. SpacetimeMirror.Roster.Champions.Select(champion => champion.ServerId)])]);
        Assert.True(SpacetimeService.Instance!.isSubscribed);
        SpacetimeService.Instance.ForceResetConnection();
        // The flag drops within the reset call, before any frame has run.
        Assert.False(SpacetimeService.Instance.isSubscribed);
        // The server takes up the fusion only now, after the client has let go of the link, so its
        // result can reach the client only through the next connection.
        game.Server.Step();
        game.Save.SendMail("Hello", "", (Currency.Rubies, 5));
        SpacetimeMirror.EquipGear(boots);
        // Flushing while the link is down must keep the command waiting. Its flush is announced
        // only after the reconnection, and once.
        SpacetimeOps.Flush<EquipItemData>();
        // Rows already received stay readable while the link is down.
        Assert.NotNull(SpacetimeQuery.Find<Item>(boots));
        game.WaitUntil(() => IsConnected);
        game.Run(1);
        Assert.True(SpacetimeService.Instance.isSubscribed);

        // First come the changes that the client missed, with three deletions for the three fused
        // champions, then the flush of the waiting command, and last the update that this command
        // caused.
        Assert.Equal(["Currency", "fused", "fused", "fused", "Hello True", "1 EquipItemData", "Equipped"], heard);
        // All the fused champions are gone, so the selection has to move to the one that came out
        // of the fusion.
        Assert.Equal(game.Save.Rows<Champion>().Single().ServerId, SpacetimeMirror.Roster.SelectedChampion);
        Assert.Empty(MirrorCheck.Mismatches(game.Server));
    });

    [Fact]
    public void NothingOfTheFirstPlayerRemainsForTheSecond() => Play.FromBoot(game =>
    {
        var hosted = RewritingServer.Install();
        game.ToMenu();
        var first = SpacetimeService.LocalIdentity;
        game.Save.MaxOut();
        // Gives the first player's configuration a value of its own, so that a leftover would show
        // when the second player's configuration is compared with the server's row.
        SpacetimeOps.Queue(new BootConfigData((int)BootProperty.DifficultyOverride, 1));
        game.WaitUntil(() => BootstrapperConfig.DifficultyOverride == 1);
        // The rubies given to the second player change an inventory, which would trip this
        // listener if it had survived the sign-out.
        SpacetimeMirror.Inventory.JoinUpdateListener(_ => Assert.Fail("A listener outlived its player."));

        // Without the games sign-in, the next player is a guest.
        game.Services.Faults.Failing.Add(Service.Games);
        game.Click("Settings");
        game.Click("SIGN OUT");
        game.Click(game.Find<LinkExternalAccount>().signOutButton);
        game.WaitUntil(() => Scenes.Current != SceneIndex.Menu);
        game.ToMenu(seconds: 30).Save.Give(Currency.Rubies, 1);
        game.Run(0.3f);

        Assert.NotEqual(first, SpacetimeService.LocalIdentity);
        Assert.Equal(game.Save.Rows<BootstrapperConfigData>().Single(), BootstrapperConfig.Data);
        Assert.Empty(PlayerGearInventory.EquipedGear.OfType<ItemBankEntry>());
        Assert.Empty(MirrorCheck.Mismatches(game.Server));
        var bestSellers = 0;
        StMarketPlace.onBestSellerInserted += _ => bestSellers++;
        hosted.Insert(new BestSellersData { ItemAddress = 1 });
        game.Run(0.1f);
        // Exactly one: two would mean that the first player's hookup is still in place beside the
        // second's, and zero that the second player has none.
        Assert.Equal(1, bestSellers);

        game.Click("Store");
        game.WaitFor("closed to guests");
        game.Click("LINK ACCOUNT");
        game.WaitFor("USE THIS COMPUTER'S ACCOUNT");
    });

    [Fact]
    public void AfterSigningOutDuringARunTheSameArenaIsNotAnnouncedAgainYetItsRunBegins() => Play.InMenu(game =>
    {
        game.Embark();
        SpacetimeService.ResetAll();
        game.ToMenu(seconds: 30);
        // The counter joins after the second sign-in, so it can only count the embark that
        // follows.
        var announced = 0;
        SpacetimeFactory.onEmbarkScene += _ => announced++;

        Assert.NotNull(game.Embark());
        Assert.Equal(0, announced);
    });

    [Fact]
    public void ASilentTokenStoreNeverCostsTheAccount() => Play.InMenu(game =>
    {
        var identity = SpacetimeService.LocalIdentity;
        game.Services.Faults.Failing.Add(Service.Cloud);
        game.Server.DropLinks();
        // Runs for a fixed time instead of waiting for a state, so that this case and the next,
        // where nothing may connect, get the same chance.
        game.Run(20);
        Assert.True(IsConnected, "The device's own token serves.");

        Directory.Delete(Path.Combine(game.DataFolder, "tokens"), recursive: true);
        game.Server.DropLinks();
        game.Run(20);
        Assert.False(IsConnected, "With no token at all, it waits.");

        game.Services.Faults.Failing.Clear();
        game.WaitUntil(() => IsConnected);
        // The same identity and a single player show that the token came back from the cloud and
        // that no new account was made in the meantime.
        Assert.Equal(identity, SpacetimeService.LocalIdentity);
        Assert.Single(game.Server.Players);
    });

    [Fact]
    public void LeavingARunOfflineSendsItsReportsBeforeItsEnd() => Play.InMenu(game =>
    {
        game.Embark();
        var sent = new List<string>();
        SpacetimeOps.OnBatchFlushed += (name, _) => sent.Add(name);
        // With the link down, neither the report nor the disembark can leave at once, so both wait
        // and their order is decided when the link is back.
        SpacetimeService.Instance!.ForceResetConnection();
        SpacetimeOps.Queue(new EnemyHotValueTransit());
        SpacetimeMirror.Disembark();
        game.WaitUntil(() => sent.Contains(nameof(DisembarkData)));

        // Looks at the last two batches only, as others may have been flushed before them.
        Assert.Equal([nameof(EnemyHotValueTransit), nameof(DisembarkData)], sent[^2..]);
    });

    [Fact]
    public void QuittingInARunSendsEveryWaitingReportAndDisembarks() => Play.InMenu(game =>
    {
        game.Embark();
        var sent = 0;
        // Adds up the counts, so the result doesn't depend on how many batches the reports are
        // split into.
        SpacetimeOps.OnBatchFlushed += (name, count) => sent += name == nameof(EnemyHotValueTransit) ? count : 0;
        for (var slot = 0; slot < 400; slot++)
            SpacetimeOps.Queue(new EnemyHotValueTransit { Slot = slot });

        game.Host.Dispose();
        // The client is gone by now; this step lets the server read what was sent during the
        // shutdown.
        game.Server.Step();

        Assert.Equal(400, sent);
        Assert.Equal(0, game.Save.Rows<Instance>().Single().InstanceAddresser);
    });
}
