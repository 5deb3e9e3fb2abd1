using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Tests;

/// <summary>The door reads each call into a frame that the server gave back, once its answer is sent.</summary>
public sealed class CallFrameTests : DoorTest
{
    [Fact]
    public void ThroughTheDoorEachAnswerRepeatsItsOwnCallWhileLaterCallsFillTheFramesOfCallsThatWaitForTheirSave()
    {
        var calls = new EchoedCalls(Stranger());
        SaveHold.UntilACommitFails(Folder.FullName, () => Faults.Count > 0, heldApart =>
        {
            // Held until a commit has timed out, however late a loaded machine let the first one start; commits held apart
            // never time out, so then it is let go for them to go into the save, and held again.
            var held = Stopwatch.StartNew();
            calls.CallUntil(() =>
                (heldApart() && Faults.Count == 0) ||
                (held.Elapsed.TotalSeconds > 1.5 && (Faults.Count > 0 || held.Elapsed.TotalSeconds > 30)));
        });

        calls.AssertEachAnswerIsItsOwn();
        Assert.All(Faults, fault => Assert.IsType<SqliteException>(fault));
        Faults.Clear();
    }
}
