/*
 * Drives the staff reducers through test clients: logins by tier, text commands, bans and data
 * uploads. JoinAs gives a test a connection logged in at one tier, its account made by a shared
 * root connection, and Attempts reads a login's outcome from the caller's own row. The server's
 * clock moves only where a test sets Now, so waits and bans end at exact moments.
 */
namespace Gloamreach.LocalServer.Tests;

public sealed class StaffTests : ServerTest
{
    const string Password = "correct horse";

    static Reducer Command(string line) => new Reducer.StaffFunction(line);

    /// <summary>
    /// A wrong password still commits, so Do passes and the outcome shows in the row: 0 after a
    /// success, otherwise the failures so far. A call that is refused outright fails in Do instead.
    /// </summary>
    static int Attempts(TestClient client, Reducer attempt)
    {
        client.Do(attempt);
        return client.Db.StaffLoginAttempt.Iter().Single().AttemptCount;
    }

    TestClient? root;

    /// <summary>The first account comes by the bypass code, and makes the others.</summary>
    TestClient JoinAs(StaffTier tier)
    {
        if (root is null)
        {
            root = Join();
            Assert.Equal(0, Attempts(root, new Reducer.CreateStaffAccount("root", Password, StaffTier.DevOps, BypassCode)));
        }

        // Creating an account logs in as it.
        var client = Join();
        // Making the previous account left root's connection logged in as that one, perhaps only a
        // QA, so root logs in again before each new account.
        Assert.Equal(0, Attempts(root, new Reducer.LoginStaff("root", Password)));
        Assert.Equal(0, Attempts(root, new Reducer.CreateStaffAccount($"{tier}", Password, tier, "")));
        Assert.Equal(0, Attempts(client, new Reducer.LoginStaff($"{tier}", Password)));
        return client;
    }

    [Fact]
    public void CommandsNeedALoginOfTheirTierAndCheatsNeedATestServer()
    {
        var (player, tester, support) = (Join(), JoinAs(StaffTier.QA), JoinAs(StaffTier.Support));
        var gift = Command($"give : currency <{player.Identity}, {(int)Currency.Rubies}, 70>");
        player.AssertRefused(gift);
        tester.AssertRefused(gift);
        support.Do(gift);
        support.AssertRefused(Command("delete : enemy_wave <248210229>"));
        support.AssertRefused(Command("local : money <>"));
        support.AssertRefused(new Reducer.SetGlobalParams([new((int)GlobalParams.ProjectileSpeed, 20)]));
        Assert.NotEqual(0, Attempts(support, new Reducer.CreateStaffAccount("boss", Password, StaffTier.DevOps, "guess")));
        support.Do(new Reducer.LogoutStaff());
        support.AssertRefused(gift);
        // The gift was made on another connection, so the player's cache is pumped before it is
        // read. Exactly 70 means that only one of the four tries took effect.
        player.Pump();
        Assert.Equal(70, player.Balance(Currency.Rubies));

        // The base class disposes only the current Server, so the old one is disposed before it is
        // replaced.
        Server.Dispose();
        Server = NewServer(environment: ServerEnvironment.Testing);
        var cheat = Join();
        Assert.All(["money", "items", "champions", "complete_quest"], target => cheat.Do(Command($"local : {target} <>")));
        Assert.True(cheat.Balance(Currency.Rubies) > 0 && cheat.Quest("Slay Decay's End")!.QuestCompleted);
    }

    [Fact]
    public void WrongPasswordsSlowTheirConnectionAndNeverLockTheName()
    {
        JoinAs(StaffTier.QA);
        var (client, owner) = (Join(), Join());
        var (wrong, right) = (new Reducer.LoginStaff("QA", "guess"), new Reducer.LoginStaff("QA", Password));
        // All at one instant of the clock: three failures are counted, then even the right
        // password is refused here, while another connection logs in to the same name.
        Assert.Equal([1, 2, 3], new[] { wrong, wrong, wrong }.Select(attempt => Attempts(client, attempt)));
        client.AssertRefused(wrong);
        client.AssertRefused(right);
        Assert.Equal(0, Attempts(owner, right));

        // The row counts every failure, past the console's five too, and a success sets it back to 0.
        Now = Now.AddSeconds(1);
        Assert.Equal(4, Attempts(client, wrong));
        Now = Now.AddSeconds(1);
        // The wait grows with the failures: 1 second is enough after the third but not after the
        // fourth, where 2 are, then 4 after the fifth and 8 after the sixth. This refused try is
        // not counted, as the next failure is the fifth.
        client.AssertRefused(right);
        Now = Now.AddSeconds(1);
        Assert.Equal(5, Attempts(client, wrong));
        Now = Now.AddSeconds(4);
        Assert.Equal(6, Attempts(client, wrong));
        Now = Now.AddSeconds(8);
        Assert.Equal(0, Attempts(client, right));
        client.Do(Command("ping : default <>"));
        Assert.Equal(1, Attempts(client, wrong));
    }

    [Fact]
    public void ABanHoldsUntilItEnds()
    {
        var (player, support) = (Join(), JoinAs(StaffTier.Support));
        support.Do(Command($"call : ban <{player.Identity}, rude, 60, >"));
        player.AssertRefused(player.EmbarkTo("The Hive"));
        Now = Now.AddMinutes(1);
        player.Do(player.EmbarkTo("The Hive"));
    }

    [Fact]
    public void AnAdminsUploadsAndParametersOutliveARestartAndUploadsKeepOmittedColumns()
    {
        var admin = JoinAs(StaffTier.Admin);
        var talent = admin.Db.TalentDataEntry.Iter().First(row => row.TalentCost == 3);
        admin.Do(Command($"insert : talent <{talent.Address}, TalentInfo, Renamed, [1,2], [], False>"));
        // The comma inside the name makes one value more than the accepted line above had.
        admin.AssertRefused(Command($"insert : talent <{talent.Address}, TalentInfo, Re, named, [1,2], [], False>"));
        admin.AssertRefused(Command("""insert : champion <5, "T", "Short", 0, 1, 1, 1, 0, "1,2", "1,2", "", false>"""));
        admin.AssertRefused(Command("insert : enemy_wave <0, SurvivorEnemyWave, 5, 1, 1, 0, 0, 0>"));
        admin.AssertRefused(Command("insert : enemy_table <-930736201, SurvivorEnemyTable, [0,248210229]>"));
        admin.Do(Command("delete : enemy_wave <248210229>"));
        admin.Do(new Reducer.SetGlobalParams([new((int)GlobalParams.ProjectileSpeed, 20)]));
        admin.AssertRefused(Command("call : unsus <1>"));
        Assert.Contains("does not support", admin.Messages[^1].PayloadJson);

        Server.Restart();
        // A new client reads the rows from the restarted server, not from the admin's cache. The
        // expected talent keeps its cost of 3, which the upload left out.
        var db = Join().Db;
        Assert.Equal(talent with { TalentName = "Renamed", RequiredTalents = [1, 2], Effects = [] },
            db.TalentDataEntry.Address.Find(talent.Address));
        Assert.Null(db.EnemyWaveEntry.Address.Find(248210229));
        Assert.Equal(20, db.GlobalParams.Iter().Single().GlobalProjectileSpeed);
    }
}
