using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Tests;

public sealed class TrustTests : ServerTest
{
    [Fact]
    public void ASecondAccountSeesNoneOfTheFirstsRowsAndCanChangeNone()
    {
        var victim = JoinWithPlenty();
        victim.Do(victim.EmbarkTo("The Hive"));
        victim.Spawn("The Hive", "Elite Crawler", 4);
        var intruder = JoinWithPlenty();
        var before = victim.Snapshot();

        string[] shared =
        [
            "_entry ", "_data ", "quest_definition ", "global_params ", "leaderboard ", "battle_pass_claimable ",
            "campaign_drop_sheet ",
        ];
        Assert.All(before.Intersect(intruder.Snapshot()), row => Assert.Contains(shared, row.Contains));

        var junk = new JunkCalls(1, victim);
        for (var i = 0; i < 4000; i++)
            intruder.Try(junk.Next());

        victim.Pump();
        Assert.Equal(before, victim.Snapshot());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void JunkNeverFaultsTheServerOrOverdrawsAndTheClientStaysInStepWithTheSave(int seed)
    {
        var client = JoinWithPlenty();
        var junk = new JunkCalls(seed, client);
        for (var i = 0; i < 5000; i++)
        {
            if (i % 250 == 0)
            {
                Now = Now.AddDays(9);
                client.Do(client.EmbarkTo(i % 500 == 0 ? "The Hive" : "Fields of Despair"));
            }

            if (junk.Next() is not Reducer.DeleteAccount and var call)
                client.Try(call);

            Assert.DoesNotContain(client.Db.Item.Iter(), item => item.Quantity < 0);
        }

        Assert.DoesNotContain(client.Messages, message => message.MessageType > 1
            && message.PayloadJson.Contains("fail", StringComparison.OrdinalIgnoreCase));
        Server.Restart();
        Assert.Equal(Lasting(client), Lasting(Join(client.Token)));

        static IEnumerable<string> Lasting(TestClient client)
        {
            var deleted = client.Items(ItemContext.Deleted).Select(item => $"item {Convert.ToHexString(Bsatn.Encode(item))}");
            return client.Snapshot().Except(deleted)
                .Where(row => !row.StartsWith("client_message") && !row.StartsWith("staff_login"));
        }
    }

    [Fact]
    public void AMalformedFrameEndsOnlyItsOwnConnection()
    {
        var client = Join();
        byte[][] frames = [[], [9], [0, 255, 255, 255, 127]];
        foreach (var frame in frames)
        {
            var link = Server.Connect(new ConnectRequest("", ServerOptions.DefaultModule, client.Token));
            link.Send(frame);
            Server.Step();
            Assert.IsType<ProtocolException>(link.Error);
        }

        client.Do(new Reducer.Ping());
    }

    [Fact]
    public void PlayersSetOnlyTheirOwnSelections()
    {
        var client = Join();
        Assert.Equal(
            [0, 2, 3, 4, 7], Enumerable.Range(-1, 20).Where(key => client.Try(new Reducer.SetBootConfig([new(key, 1)]))));
        client.AssertRefused(new Reducer.SetGlobalParams([new(0, 99)]));
        Assert.All(client.Messages, message => Assert.Equal((int)MessageType.Server, message.MessageType));
    }

    [Fact]
    public void ADeletedAccountLeavesNothingBehindAndItsTokenStartsAfresh()
    {
        var (client, other) = (JoinWithPlenty(), Join());
        client.Prepare(save => save.SubmitScore("Fields of Despair", 100, 5));
        client.Do(new Reducer.DeleteAccount(client.Identity, "any"));
        other.Pump();
        Assert.Equal((0, 0, 1), (client.Db.Item.Count, client.Db.Account.Count, Server.Players.Count));
        Assert.All(other.Db.Leaderboard.Iter(), board => Assert.Empty(board.TopEntries));
        client.AssertRefused(new Reducer.Ping());

        Assert.Equal(0, Join(client.Token).Balance(Currency.Rubies));
    }

    TestClient JoinWithPlenty()
    {
        var client = Join();
        client.Prepare(save =>
        {
            save.MaxOut();
            save.GiveChampion("Gravik");
            save.GiveChest(ItemQuality.Epic, 5);
            save.GiveItem("Tin Earring", 6);
            Array.ForEach(Enum.GetValues<Currency>(), currency => save.Give(currency, 12_000));
        });
        return client;
    }
}
