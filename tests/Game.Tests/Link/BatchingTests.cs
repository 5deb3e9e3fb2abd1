using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

public class BatchingTests : LinkTest
{
    readonly float start;

    public BatchingTests()
    {
        SignIn();
        Sent.Clear();
        start = Clock.Time;
    }

    [Fact]
    public void The_latest_record_of_each_key_goes_out_in_the_place_of_the_first()
    {
        SpacetimeMirror.SetChampionLevel(1, 2);
        SpacetimeMirror.SetChampionLevel(9, 3);
        SpacetimeMirror.SetChampionLevel(1, 4);
        SpacetimeMirror.DisenchantItem(5);
        SpacetimeMirror.DisenchantItem(6);
        Run();

        Assert.Equal(
            [new Reducer.LevelUpChampion([new(1, 4, 0), new(9, 3, 0)]), new Reducer.DisenchantItem([new(6)])],
            Sent.Select(sent => sent.Call));
    }

    [Fact]
    public void An_idle_operator_sends_at_once_and_then_holds_records_for_its_cooldown()
    {
        SpacetimeMirror.Damage(0, 1, 1);
        Run(1);
        SpacetimeMirror.Damage(0, 1, 2);
        SpacetimeMirror.Damage(0, 1, 3);
        Run(20);

        Assert.Equal([(0, 1), (15, 2)], Calls<Reducer.DamageCalled>(call => call.Damages.Count));
    }

    [Fact]
    public void Enemy_reports_go_in_chunks_and_a_full_chunk_does_not_wait_for_the_cooldown()
    {
        Validate(310);
        Run(10);
        Validate(149);
        Run(10);
        Validate(2);
        Run(30);

        Assert.Equal([(0, 150), (3, 150), (6, 10), (20, 150), (46, 1)], Calls<Reducer.ValidateEnemies>(call => call.Requests.Count));

        static void Validate(int count)
        {
            for (var i = 0; i < count; i++)
                SpacetimeOps.Queue(new ValidationRequest());
        }
    }

    [Fact]
    public void A_record_that_cannot_be_encoded_is_dropped_alone()
    {
        ExpectError("Sending 'AttackMessage' failed and 1 records were dropped");
        SpacetimeMirror.AutoAttacked(1, "toDash");
        SpacetimeMirror.AutoAttacked(1, null!);
        Run();

        Assert.Equal(new Reducer.AttackCalled([new(1, "toDash")]), Assert.Single(Sent).Call);
    }

    IEnumerable<(int Second, int Records)> Calls<T>(Func<T, int> count) where T : Reducer =>
        Sent.Where(sent => sent.Call is T).Select(sent => ((int)MathF.Round(sent.Time - start), count((T)sent.Call)));
}
