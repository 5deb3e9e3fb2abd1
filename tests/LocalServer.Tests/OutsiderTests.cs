namespace Gloamreach.LocalServer.Tests;

/// <summary>Attacks that a stranger who can reach the server could make, each through the WebSocket door.</summary>
public sealed class OutsiderTests : DoorTest
{
    const string Hive = "The Hive", Fields = "Fields of Despair", Crawler = "01 Surv_Crawler 01";

    [Fact]
    public void ARunIsHeldToWhatItsArenaCanHaveSentSinceEmbark()
    {
        var client = Stranger();
        client.Do(client.EmbarkTo(Hive));
        client.Slay(Hive, "Surv_VoidBrute", 1, wave: 22);
        client.Disembark(seconds: 1);
        Assert.False(client.Quest("Slay The Hive")!.QuestCompleted);

        Server.Player(client.Identity).OpenArena(Fields);
        client.Do(client.EmbarkTo(Fields));
        Now = Now.AddSeconds(8);
        for (var i = 0; i < 10; i++)
            client.Slay(Fields, Crawler, 4000, wave: 9000);

        client.Slay(Fields, "Inf_VoidBrute", 1);
        client.Disembark(seconds: 3600);
        var place = client.Db.Leaderboard.CampaignId.Filter(client.Arena(Fields).Address).Single().TopEntries.Single();
        Assert.InRange(place.Value >> 8, 1, LeaderBoardUtil.LocalScoreCalculator(2000, 9));
        Assert.Equal(0, client.Balance(Currency.EquipmentShards));
        Assert.True(client.Quest("Wave 5 in The Hive") is null or { QuestProgress: < 5 });
        Assert.Contains(Doubts, doubt => doubt.Contains("enemies"));
    }
}
