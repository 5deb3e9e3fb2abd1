/*
 * Checks that a roll kept across an update can't be read any more: it is counted while current, a
 * second spawn replaces it, and reading the old one must then throw.
 */
using Gloamreach.Reuse;

namespace Gloamreach.LocalServer.Tests;

public sealed class ReuseTests : ServerTest
{
    const string Hive = "The Hive", Crawler = "01 Surv_Crawler 01";

    [Fact]
    public void ARollHeldPastTheUpdateThatReplacedItFailsAtItsNextLook()
    {
        Assert.True(Checked.On);
        var client = Join();
        client.Do(client.EmbarkTo(Hive));
        client.Spawn(Hive, Crawler, 2);
        var held = client.Enemies;
        Assert.Equal(2, held.LivingEnemyCount);

        client.Spawn(Hive, Crawler, 2);

        Assert.Equal(4, client.Enemies.LivingEnemyCount);
        Assert.Throws<NullReferenceException>(() => held.EnemyValues.Count);
    }
}
