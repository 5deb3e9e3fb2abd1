using System.Buffers.Binary;
using System.Diagnostics;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Tests;

public sealed class SaveTests : ServerTest
{
    string SavePath => Path.Combine(Folder.FullName, "server.db");

    /// <summary>
    /// Crafts are the load: each moves a balance and may add an item, so half of one shows in the sum. A save whose log is
    /// finished all the time holds commits apart meanwhile, so kills also come while rows are held and taken in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKilledServerRestartsWithEveryChangeThatAClientSawAndNoHalfOfOne(bool finishLogAtOnce)
    {
        var dice = new Random(5);
        var clients = new TestClient?[4];
        for (var round = 0; round < 4; round++)
        {
            using var server = new ServerProcess(Folder.FullName, finishLogAtOnce);
            for (var i = 0; i < clients.Length; i++)
            {
                var (before, after) = (clients[i], clients[i] = new TestClient(server.Url, clients[i]?.Token));
                var pieces = after.Items(ItemContext.Inventory);
                var lostOnFailures = ServerProcess.StartingShards - after.Balance(Currency.EquipmentShards) - 100 * pieces.Count;
                Assert.True(lostOnFailures >= 0 && lostOnFailures % 85 == 0);
                Assert.Empty(before?.Items(ItemContext.Inventory).Except(pieces) ?? []);
                Assert.True(
                    before is null || after.Balance(Currency.EquipmentShards) <= before.Balance(Currency.EquipmentShards));
            }

            foreach (var _ in Enumerable.Range(0, 300))
                Array.ForEach(clients, client => client!.Link.Reducers.CreateItem([new(), new()]));

            var killAt = clients[0]!.Db.Item.Count + dice.Next(1, 60);
            Assert.True(SpinWait.SpinUntil(() => PumpAll(() => clients[0]!.Db.Item.Count >= killAt), 30_000));
            server.Kill();
            Assert.True(SpinWait.SpinUntil(() => PumpAll(() => clients.All(client => client!.Ending is not null)), 30_000));
        }

        bool PumpAll(Func<bool> done)
        {
            Array.ForEach(clients, client => client!.Pump());
            return done();
        }
    }

    /// <summary>The save's lock is held elsewhere, so the commit that two calls share times out.</summary>
    [Fact]
    public void CallsSavedTogetherFailTogetherAndLeaveNothingBehind()
    {
        Server = NewServer(Folder.FullName);
        var clients = new[] { Join(), Join() };
        Array.ForEach(clients, client => client.Do(new Reducer.EnterGame()));
        var statuses = new List<UpdateStatus>();
        foreach (var client in clients)
            client.Link.Reducers.Answered += context => statuses.Add(context.Event!.Status);
        var names = clients.Select(client => client.Db.Account.Iter().Single().AccountName).ToList();

        using (SaveHold.Take(Folder.FullName))
        {
            foreach (var client in clients)
                client.Link.Reducers.SetAccountName("Never");
            Server.Step();
        }

        Array.ForEach(clients, client => client.Pump());
        Assert.Equal([UpdateStatus.Failed, UpdateStatus.Failed], statuses);
        Assert.IsType<SqliteException>(Assert.Single(Faults));
        Faults.Clear();
        Server.Restart();
        Assert.Equal(names, Server.Players.Select(player => player.Rows<Account>().Single().AccountName));

        var again = Join(clients[0].Token);
        again.Do(new Reducer.SetAccountName("Again"));
        Assert.Equal("Again", again.Db.Account.Iter().Single().AccountName);
    }

    /// <summary>A change made outside any call is a group of its own: one that cannot be saved throws, and is undone.</summary>
    [Fact]
    public void AChangeOutsideACallThatCannotBeSavedThrowsAndIsUndone()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        using (SaveHold.Take(Folder.FullName))
            Assert.Throws<SaveException>(() => Server.Maintenance = true);

        Assert.IsType<SqliteException>(Assert.Single(Faults));
        Faults.Clear();
        client.Pump();
        Assert.False(Server.Maintenance);
        Assert.False(client.Db.GlobalParams.Iter().Single().ServerClosed);

        Server.Maintenance = true;
        client.Pump();
        Assert.True(client.Db.GlobalParams.Iter().Single().ServerClosed);
        Server.Restart();
        Assert.True(Server.Maintenance);
    }

    /// <summary>
    /// A server on its own thread, with calls from several clients always on their way, so that groups fail while later ones
    /// are packed and saved: each caller hears of its failure, the server goes on, and what it confirmed is what it saved.
    /// </summary>
    [Fact]
    public void CallsThatKeepComingWhileTheirSavesFailAreToldSoAndTheServerGoesOn()
    {
        List<string> confirmed;
        using (var server = new ServerProcess(Folder.FullName))
        {
            var clients = Enumerable.Range(0, 4).Select(_ => new TestClient(server.Url)).ToList();
            var heard = clients.Select(client =>
            {
                var answers = new List<(UpdateStatus Status, string Name)>();
                client.Link.Reducers.Answered += context =>
                    answers.Add((context.Event!.Status, ((Reducer.SetAccountName)context.Event.Reducer!).AccountName));
                return answers;
            }).ToList();
            var sent = 0;
            void CallAll(int times)
            {
                for (var i = 0; i < times; i++)
                {
                    clients.ForEach(client => client.Link.Call(new Reducer.SetAccountName($"id||Name {++sent}")));
                    clients.ForEach(client => client.Pump());
                }
            }

            var failed = () => heard.Any(answers => answers.Exists(answer => answer.Status == UpdateStatus.Failed));
            SaveHold.UntilACommitFails(Folder.FullName, failed, _ =>
            {
                for (var calling = Stopwatch.StartNew(); calling.Elapsed < TimeSpan.FromSeconds(3);)
                {
                    CallAll(1);
                    Thread.Sleep(2);
                }
            });

            CallAll(20);
            Assert.True(SpinWait.SpinUntil(() =>
            {
                clients.ForEach(client => client.Pump());
                return heard.Sum(answers => answers.Count) == sent;
            }, 30_000), "Some calls went unanswered.");
            Assert.All(clients, client => Assert.Null(client.Ending));
            Assert.All(heard, answers => Assert.Equal(UpdateStatus.Committed, answers[^1].Status));
            confirmed = [.. heard.Select(answers => answers[^1].Name).Order()];
        }

        Server = NewServer(Folder.FullName);
        Assert.Equal(confirmed, Server.Players.Select(player => player.Rows<Account>().Single().AccountName).Order());
    }

    /// <summary>
    /// A call's frame is filled again for a later call once the server gives it back, so it has to outlast the answer that
    /// repeats its arguments, which a group that fails to save packs again long after the call was run.
    /// </summary>
    [Fact]
    public void EachAnswerRepeatsItsOwnCallWhileLaterCallsFillTheFramesOfCallsThatWaitForTheirSave()
    {
        Server = NewServer(Folder.FullName);
        var calls = new EchoedCalls(Join());
        SaveHold.UntilACommitFails(Folder.FullName, () => Faults.Count > 0, _ =>
        {
            calls.Call();
            var failing = new Thread(Server.Step);
            failing.Start();
            calls.CallUntil(() => !failing.IsAlive);
        });

        Assert.All(Faults, fault => Assert.IsType<SqliteException>(fault));
        Faults.Clear();
        calls.AssertEachAnswerIsItsOwn();
    }

    /// <summary>
    /// The roll's lists are used again, so each must outlast everything that reads it: the row that an unsaved death
    /// restores, a save still writing while later calls change the roll, and what the client has yet to hear.
    /// </summary>
    [Fact]
    public void EveryRollThatAnyoneSawOrSavedIsWholeAfterUndoneDeathsLaggingSavesAndARestart()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        client.Do(client.EmbarkTo("The Hive"));
        var kills = client.Spawn("The Hive", "01 Surv_Crawler 01", 12);
        var rolls = new List<Enemy>();
        // The client's cache uses a roll's list and values again once its listeners have heard of it.
        client.Db.Enemy.OnUpdate += (_, _, row) => rolls.Add(row with { EnemyValues = [.. row.EnemyValues.Select(value => value with { })] });
        var before = Server.Player(client.Identity).Rows<Enemy>().Single();

        using (SaveHold.Take(Folder.FullName))
        {
            client.Begin(new Reducer.UpdateEnemyHotData(kills[..4]));
            Server.Step();
        }

        client.Pump();
        Assert.IsType<SqliteException>(Assert.Single(Faults));
        Faults.Clear();
        Assert.Equal(before, Server.Player(client.Identity).Rows<Enemy>().Single());
        Assert.Equal(before, client.Enemies);

        // More calls than one group takes, so later groups change the roll while the save still writes earlier ones.
        var (arena, kind) = (client.Arena("The Hive"), client.Db.EnemyDataEntry.Iter().First(enemy => enemy.IsElite));
        var slow = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        slow.Open();
        new SqliteCommand("BEGIN IMMEDIATE", slow).ExecuteNonQuery();
        var slowDisk = new Thread(() =>
        {
            Thread.Sleep(300);
            slow.Dispose();
        });
        slowDisk.Start();
        Churn(600);
        Server.Step();
        slowDisk.Join();

        // Many groups in one step, so that each one's letters are still being packed while the next reuses what it let go.
        Churn(3000);
        Server.Step();
        client.Pump();

        Assert.True(rolls.Count > 1000, $"{rolls.Count} rolls");
        Assert.All(rolls, roll => Assert.Equal(roll.LivingEnemyCount, roll.EnemyValues.Count(enemy => enemy.UniqueId != 0)));
        Assert.All(rolls, roll => Assert.Equal(Enumerable.Range(0, roll.EnemyValues.Count), roll.EnemyValues.Select(enemy => enemy.Slot)));
        Assert.Equal(rolls[^1], Server.Player(client.Identity).Rows<Enemy>().Single());
        Assert.Equal(rolls[^1], client.Enemies);

        Server.Restart();
        Assert.Equal(rolls[^1], Server.Player(client.Identity).Rows<Enemy>().Single());

        void Churn(int calls)
        {
            for (var call = 0; call < calls; call++)
            {
                if (call % 3 == 2)
                    client.Link.Reducers.UpdateEnemyHotData([kills[0] with { Slot = call * 7 % 64 }]);
                else
                    client.Link.Reducers.ValidateEnemies([new(kind.Address, call, arena.Address, 0, arena.GameMode)]);
            }
        }
    }

    /// <summary>Calls answered in one step share a commit, which writes each row once.</summary>
    [Fact]
    public void ARowThatCallsSavedTogetherChangeInTurnIsSavedAsTheLastLeftIt()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        foreach (var name in (string[])["Alder", "Birch", "Cedar"])
            client.Link.Reducers.SetAccountName(name);
        Server.Step();
        client.Pump();
        Assert.Equal("Cedar", client.Db.Account.Iter().Single().AccountName);

        Server.Restart();
        Assert.Equal("Cedar", Server.Player(client.Identity).Rows<Account>().Single().AccountName);
    }

    [Fact]
    public void CallsMadeJustBeforeQuittingAreSavedAndTokensAreNot()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        client.Link.Reducers.SetAccountName("Last Words");
        client.Link.Disconnect();
        Server.Dispose();
        Assert.DoesNotContain(client.Token.Split('.')[1], File.ReadAllText(SavePath));

        Server = NewServer(Folder.FullName);
        Assert.Equal("Last Words", Join(client.Token).Db.Account.Iter().Single().AccountName);
    }

    [Fact]
    public void ATokenOpensANewSaveAndThenItsOwnAgainButNeverAnotherPlayers()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        client.Prepare(save => save.Give(Currency.Rubies, 7));
        Assert.All([$"{client.Identity}.guess", $"{default(Identity)}.guess", "junk"],
            forged => Assert.IsType<ConnectionRefusedException>(Join(forged).Ending));
        Server.Dispose();

        Server = NewServer();
        Assert.Equal(0, Join(client.Token).Balance(Currency.Rubies));
        Server.Dispose();

        Server = NewServer(Folder.FullName);
        Assert.Equal(7, Join(client.Token).Balance(Currency.Rubies));
    }

    [Fact]
    public void AWrongDateNeitherStopsTheCalendarNorCostsThePass()
    {
        var (client, today) = (Join(), Now);
        Assert.Equal(1, VouchersOn(today));
        var pass = client.Db.BattlePass.Iter().Single();
        Assert.Equal([1, 1], [VouchersOn(today.AddYears(-20)), VouchersOn(today)]);
        Assert.Equal(pass, client.Db.BattlePass.Iter().Single());

        DateTimeOffset[] days = [today.AddYears(20), today, today.AddDays(1), today.AddDays(2)];
        Assert.Equal([2, 2, 3, 4], days.Select(VouchersOn));
        Assert.All(client.Db.Leaderboard.Iter(), board => Assert.True(board.NextResetUnix < Now.AddDays(7).ToUnixTimeSeconds()));
        Assert.Equal(3, client.Db.BattlePass.Iter().Single().CurrentUnlocked);

        int VouchersOn(DateTimeOffset date)
        {
            Now = date;
            client.Do(new Reducer.Ping());
            return client.Balance(Currency.DayVouchers);
        }
    }

    [Fact]
    public void AnOldSaveGetsTheQuestsThatItLacks()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        client.Prepare(save => save.CompleteQuest("Wave 5 in The Hive"));
        client.Do(new Reducer.ClaimQuest([new(client.Quest("Wave 5 in The Hive")!.ServerId)]));
        Server.Dispose();
        var (first, followUp) = (client.Quest("First Waves")!, client.Quest("Wave 10 in The Hive")!);
        Tamper($"DELETE FROM rows WHERE table_name = 'quest' AND key IN ({first.ServerId}, {followUp.ServerId})");

        Server = NewServer(Folder.FullName);
        var again = Join(client.Token);
        Assert.Equal(client.Db.Quest.Count - 2, again.Db.Quest.Count);
        again.Do(new Reducer.EnterGame());
        Assert.Equal(Held(client), Held(again));

        static IEnumerable<int> Held(TestClient client) => client.Db.Quest.Iter().Select(quest => quest.QuestEntry).Order();
    }

    // No predefined sheet lists a drop, so the save holds one that does.
    [Fact]
    public void ABossPaysWhatTheDropSheetOfItsMapAndNumberLists()
    {
        const string Fields = "Fields of Despair";
        Server = NewServer(Folder.FullName);
        var client = Join();
        var sheet = client.Db.CampaignDropSheet.Iter().First() with
        {
            MapAddress = client.Arena(Fields).Address, Index = 1, ItemAddresses = [(int)Currency.TierUnlockers],
            ItemQuantities = [7],
        };
        Server.Dispose();
        var row = Convert.ToHexString(Bsatn.Encode(sheet));
        Tamper($"INSERT OR REPLACE INTO rows VALUES ('{default(Identity)}', 'campaign_drop_sheet', {sheet.Address}, x'{row}')");

        Server = NewServer(Folder.FullName);
        var again = Join(client.Token);
        again.Prepare(save => save.OpenArena(Fields));
        again.Do(again.EmbarkTo(Fields));
        var keys = again.Balance(Currency.TierUnlockers);
        foreach (var paid in new[] { 7, 0 })
        {
            Now = Now.AddMinutes(5);
            again.Slay(Fields, "Inf_VoidBrute", 1);
            Assert.Equal(keys += paid, again.Balance(Currency.TierUnlockers));
        }
    }

    [Fact]
    public void ASaveInUseIsRefused()
    {
        NewServer(Folder.FullName).Dispose();
        Server = NewServer(Folder.FullName);
        Assert.Contains("in use", Assert.Throws<SaveException>(() => NewServer(Folder.FullName)).Message);
        Join().Do(new Reducer.Ping());
    }

    [Theory]
    [InlineData("PRAGMA user_version = 99", "newer")]
    [InlineData("UPDATE rows SET data = x'00'", "damaged")]
    [InlineData(null, "damaged")]
    public void AnUnusableSaveIsRefusedAndLeftAsItIs(string? tampering, string complaint)
    {
        NewServer(Folder.FullName).Dispose();
        if (tampering is null)
            File.WriteAllBytes(SavePath, File.ReadAllBytes(SavePath)[..5000]);
        else
            Tamper(tampering);

        var before = File.ReadAllBytes(SavePath);
        Assert.Contains(complaint, Assert.Throws<SaveException>(() => NewServer(Folder.FullName)).Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    /// <summary>
    /// While another holds the save, the held rows cannot go in: they stay in the file put aside for them, and the calls after
    /// them in the one begun after it. A copy of the files taken then is what a killed server leaves.
    /// </summary>
    [Fact]
    public void RowsHeldWhileTheSaveIsBusyOutliveAKilledServer()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        client.Do(new Reducer.SetAccountName("id||Before"));
        var newcomers = Enumerable.Range(0, 10).Select(_ => Join()).ToList();
        var (held, aside) = (SavePath + "-hold", SavePath + "-hold-taking");
        var image = Folder.CreateSubdirectory("image");
        using (var other = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            other.Open();
            using var hold = new SqliteCommand("BEGIN IMMEDIATE", other);
            hold.ExecuteNonQuery();

            // A newcomer's first call saves its many rows; those of a few, saved together, are too many to write straight into
            // the save, and what follows is held after them.
            foreach (var newcomer in newcomers)
                newcomer.Begin(new Reducer.SetAccountName("id||Newcomer"));
            Server.Step();
            newcomers.ForEach(newcomer => newcomer.Pump());
            Assert.All(newcomers, newcomer => Assert.Equal("id||Newcomer", newcomer.Db.Account.Iter().Single().AccountName));
            Assert.True(SpinWait.SpinUntil(() => File.Exists(aside), 10_000));
            client.Do(new Reducer.SetAccountName("id||After"));
            Assert.True(new FileInfo(held).Length > 0);

            foreach (var suffix in (string[])["-hold", "-hold-taking", "-wal", ""])
                File.Copy(SavePath + suffix, Path.Combine(image.FullName, "server.db" + suffix));
        }

        foreach (var server in (string[])[image.FullName, Folder.FullName])
        {
            if (server == Folder.FullName)
            {
                Server.Dispose();
                Assert.False(File.Exists(held) || File.Exists(aside));
            }

            using var restarted = NewServer(server);
            Assert.Equal(
                ["id||After", .. Enumerable.Repeat("id||Newcomer", newcomers.Count)],
                restarted.Players.Select(player => player.Rows<Account>().Single().AccountName).Order());
        }
    }

    /// <summary>
    /// The log is finished at each round of the upkeep, and calls made meanwhile are held apart from it. A copy of the
    /// files taken then is what a killed server leaves, the held ones first as their rows move on to the save's log and then
    /// the save; a commit cut short at the end of the holding log is one that was never confirmed.
    /// </summary>
    [Theory]
    [InlineData("as left", "id||Name {0}")]
    [InlineData("a commit cut short", "id||Name {0}")]
    [InlineData("a held commit damaged", "damaged")]
    [InlineData("held to the end and written afresh", "id||Name {0}")]
    public void CallsHeldWhileTheLogIsFinishedOutliveAKilledServer(string files, string expected)
    {
        var toTheEnd = files.StartsWith("held to the end");
        Server = NewServer(Folder.FullName, finishLogAtOnce: true, holdToTheEnd: toTheEnd);
        var client = Join();
        var (held, calls) = (SavePath + "-hold", 0);
        var commits = Array.Empty<byte>();
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                client.Do(new Reducer.SetAccountName($"id||Name {++calls}"));
                commits = ReadIfThere(held);
                return commits.Length > 0;
            },
            30_000));

        // A newcomer's many rows, saved whole at its first call, are held with the first player's calls.
        if (toTheEnd)
        {
            Join().Do(new Reducer.SetAccountName("id||Newcomer"));
            for (var i = 0; i < 30; i++)
                client.Do(new Reducer.SetAccountName($"id||Name {++calls}"));
        }

        // The file that the held rows are being taken in from may be gone by the time it is copied, once they are in the log.
        var image = Folder.CreateSubdirectory("image");
        foreach (var suffix in (string[])["-hold", "-hold-taking", "-wal", ""])
        {
            if (ReadIfThere(SavePath + suffix) is { Length: > 0 } copied)
                File.WriteAllBytes(Path.Combine(image.FullName, "server.db" + suffix), copied);
        }

        var copy = Path.Combine(image.FullName, "server.db-hold");

        // A fresh holding log that was not yet put in place.
        if (toTheEnd)
            File.WriteAllBytes(copy + "-new", commits.AsSpan(0, commits.Length / 2));
        if (files == "a commit cut short")
            File.AppendAllBytes(copy, commits.AsSpan(0, commits.Length / 2));
        if (files == "a held commit damaged")
        {
            var damaged = commits.ToArray();
            damaged[^1] ^= 0xFF;
            File.WriteAllBytes(copy, [.. damaged, .. commits]);
        }

        if (expected == "damaged")
        {
            Assert.Contains(expected, Assert.Throws<SaveException>(() => NewServer(image.FullName)).Message);
            return;
        }

        using (var restarted = NewServer(image.FullName))
            AssertNames(restarted);

        // Stopped in order, the server takes in what it held.
        Server.Dispose();
        Assert.False(File.Exists(held) || File.Exists(held + "-taking"));
        Server = NewServer(Folder.FullName);
        AssertNames(Server);

        void AssertNames(GameServer server)
        {
            var names = server.Players.Select(player => player.Rows<Account>().Single().AccountName).ToList();
            Assert.Equal(toTheEnd ? 2 : 1, names.Count);
            Assert.Contains(string.Format(expected, calls), names);
        }

        static byte[] ReadIfThere(string path)
        {
            try
            {
                return File.ReadAllBytes(path);
            }
            catch (FileNotFoundException)
            {
                return [];
            }
        }
    }

    [Fact]
    public void ALogDamagedBeforeItsLastFramesIsRefusedAndKept()
    {
        var logPath = SavePath + "-wal";
        using (var server = new ServerProcess(Folder.FullName))
        {
            var client = new TestClient(server.Url);
            for (var i = 0; i < 200; i++)
                client.Link.Reducers.SetAccountName($"id||Name {i}");

            client.Do(new Reducer.SetAccountName("id||Last"));
            // Commits held apart, and a log started over after a checkpoint, can leave it a single frame: more names add more.
            for (var more = 0; !HasTwoFrames(); more++)
            {
                Assert.True(more < 100, "The log kept fewer than two frames.");
                client.Do(new Reducer.SetAccountName($"id||More {more}"));
            }

            server.Kill();
        }

        var log = File.ReadAllBytes(logPath);
        var current = Current(log);
        // Never the last frame, whose damage is a write cut short.
        Assert.True(current.Count >= 2);
        log[32 + current[(current.Count - 1) * 3 / 4] * FrameSize(log) + 24 + 100] ^= 0xFF;
        File.WriteAllBytes(logPath, log);

        var save = File.ReadAllBytes(SavePath);
        Assert.Contains("damaged", Assert.Throws<SaveException>(() => NewServer(Folder.FullName)).Message);
        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.Equal(log, File.ReadAllBytes(logPath));

        bool HasTwoFrames()
        {
            Assert.True(SpinWait.SpinUntil(() => !SaveHold.HeldApart(Folder.FullName), 30_000), "The held commits stayed held.");
            return Current(File.ReadAllBytes(logPath)).Count >= 2;
        }

        static int FrameSize(byte[] log) => 24 + BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(8));

        // The frames of the log's current salt, which are all that it leads to.
        static List<int> Current(byte[] log) => log.Length < 32 ? [] :
        [
            .. Enumerable.Range(0, (log.Length - 32) / FrameSize(log))
                .Where(frame => log.AsSpan(32 + frame * FrameSize(log) + 8, 8).SequenceEqual(log.AsSpan(16, 8))),
        ];
    }

    /// <summary>Needs the right to mount, which test machines have; elsewhere there is nothing to try it on.</summary>
    [Fact]
    public void ASaveOnAReadOnlyFileSystemIsToldFromOneInUse()
    {
        NewServer(Folder.FullName).Dispose();
        if (!Mount("--bind", "-o", "ro", Folder.FullName, Folder.FullName))
            return;

        try
        {
            var message = Assert.Throws<SaveException>(() => NewServer(Folder.FullName)).Message;
            Assert.Contains("cannot be written", message);
        }
        finally
        {
            Assert.True(Run("umount", Folder.FullName));
        }

        static bool Mount(params string[] arguments) => Environment.UserName == "root" && Run("mount", arguments);

        static bool Run(string command, params string[] arguments)
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }

    void Tamper(string sql)
    {
        using var sqlite = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        sqlite.Open();
        using var command = new SqliteCommand(sql, sqlite);
        command.ExecuteNonQuery();
    }
}
