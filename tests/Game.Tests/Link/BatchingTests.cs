/*
 * Checks how records for the server are gathered and sent: which one stands for a key, what
 * becomes of a bad one, and how cooldown and chunk size set the moment of sending. The tests in
 * the menu queue through SpacetimeMirror or SpacetimeOps, and then read the reducer calls from a
 * CallLog or put a send of their own in place. The last test drives a ListBatchOperator directly
 * on a bare Host, where frames can be counted.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

public class BatchingTests
{
    [Fact]
    public void TheLatestRecordOfEachKeyGoesOutAndOneThatCannotBeEncodedIsDroppedAlone() => Play.InMenu(game =>
    {
        var calls = CallLog.Start();
        game.Errors.Expect("Sending 'AttackMessage' failed and 1 records were dropped");
        SpacetimeMirror.SetChampionLevel(1, 2);
        SpacetimeMirror.SetChampionLevel(9, 3);
        SpacetimeMirror.SetChampionLevel(1, 4);
        SpacetimeMirror.DisenchantItem(5);
        SpacetimeMirror.DisenchantItem(6);
        SpacetimeMirror.AutoAttacked(1, "toDash");
        SpacetimeMirror.AutoAttacked(1, null!);
        game.Run(0.3f);

        // Champion 1 goes out once, with level 4 in place of 2, and still ahead of champion 9.
        // Item 6 has likewise replaced item 5. The attack with a null name is the one dropped
        // record, and its valid neighbour is still sent.
        Assert.Equal(
            [
                new Reducer.LevelUpChampion([new(1, 4, 0), new(9, 3, 0)]), new Reducer.AttackCalled([new(1, "toDash")]),
                new Reducer.DisenchantItem([new(6)]),
            ],
            calls.Select(call => call.Reducer));
    });

    [Fact]
    public void ASendOfAnotherRecordTypeIsRefusedAndTheOldSendStays() => Play.InMenu(game =>
    {
        game.Errors.Expect("[SpacetimeOps] Failed to update reducer action for 'DisenchantItemData': type mismatch");
        var sent = new List<ulong>();
        // This send would add 0 to the list. Only 6 arrives in the end, so it never ran, and item
        // 5 did not wait for the later send either.
        SpacetimeOps.UpdateReducer<DisenchantItemData>((Action<List<EquipItemData>>)(_ => sent.Add(0)));
        SpacetimeMirror.DisenchantItem(5);
        SpacetimeOps.Flush<DisenchantItemData>();
        SpacetimeOps.UpdateReducer<DisenchantItemData>((Action<List<DisenchantItemData>>)(all => sent.Add(all[0].ItemId)));
        SpacetimeMirror.DisenchantItem(6);
        SpacetimeOps.Flush<DisenchantItemData>();

        Assert.Equal([6ul], sent);
    });

    [Fact]
    public void RecordsWaitOutTheCooldownOfTheLastSendUnlessTheyFillAChunk() => Play.InMenu(game =>
    {
        var calls = CallLog.Start();

        // A tester's toasts, with the log kept quiet as in a player's build.
        SpacetimeDebug.DebugToast = true;
        Queue(hits: 1, validations: 310);
        game.Run(0.2f);
        Assert.Contains(Scenes.FindAll<ToastObject>(), toast => toast.textMesh.Text.StartsWith("[SpacetimeOps] Chunked flush: sent 150"));
        game.Run(9.8f);
        Queue(hits: 2, validations: 149);
        game.Run(10);
        Queue(hits: 0, validations: 2);
        game.Run(30);

        // Pairs hold the second and the size of a send. The 310 requests go as 150, 150 and 10,
        // three seconds apart. The 149 queued at 10 seconds fall short of a chunk and wait; two
        // more at 20 make 151, so 150 leave at once and 1 stays. The two hits queued at 10 wait
        // until 15.
        Assert.Equal([(0, 1), (15, 2)], calls.Sizes<Reducer.DamageCalled>(call => call.Damages.Count));
        Assert.Equal(
            [(0, 150), (3, 150), (6, 10), (20, 150), (46, 1)], calls.Sizes<Reducer.ValidateEnemies>(call => call.Requests.Count));
        var chunked = game.Errors.Recent.Where(line => line.Text.StartsWith("[SpacetimeOps] Chunked")).ToList();
        // Only full chunks are logged, with what is left after each: 310 - 150 = 160, 160 - 150 =
        // 10 and 151 - 150 = 1.
        Assert.Equal([Chunk(160), Chunk(10), Chunk(1)], chunked.Select(line => line.Text));
        Assert.All(chunked, line => Assert.True(line.Quiet));

        static string Chunk(int left) => $"[SpacetimeOps] Chunked flush: sent 150 of remaining; {left} queued for next chunk in 3s";

        static void Queue(int hits, int validations)
        {
            for (var i = 0; i < hits; i++)
                SpacetimeMirror.Damage(0, 1, 1);
            for (var i = 0; i < validations; i++)
                SpacetimeOps.Queue(new ValidationRequest());
        }
    });

    [Fact]
    public void ACooldownLastsAsManyFramesHoweverLongTheGameHasRun() => Isolated.Run(() =>
    {
        using var host = new Host();
        var early = FramesBetweenSends(host);

        // Four and a half hours in, a float of the time holds it only to a tenth of a frame.
        for (var frames = 0; frames < 16_384 / Clock.LongestFrame; frames++)
            host.Tick(Clock.LongestFrame);
        // Rounding depends on the exact time of a send, so a single late sample could match by
        // luck; sixteen in a row are compared.
        var late = Enumerable.Range(0, 16).Select(_ => FramesBetweenSends(host)).ToList();

        Assert.All(late, frames => Assert.Equal(early, frames));

        // A record is queued on each frame, so there is something to send at every flush and only
        // the cooldown holds it back. The gap between the first two sends is therefore the
        // cooldown in whole frames.
        static int FramesBetweenSends(Host host)
        {
            var sent = new List<int>();
            var batch = new ListBatchOperator<ValidationRequest>(_ => sent.Add(Clock.FrameCount), cooldown: 0.1f);
            while (sent.Count < 2)
            {
                batch.Queue(new ValidationRequest());
                batch.Flush(bypass: false);
                host.Tick();
            }

            return sent[1] - sent[0];
        }
    });
}
