/*
 * Tests a client connection end to end against a scripted server in the same process. A test
 * encodes table changes, hands them to link.Receive and compares the events that come back as
 * text: "+1" for an insert, "-1" for a delete and "2: 1 to 5" for an update of a quantity. Other
 * tests work on the transport pair alone, to pin which byte arrays it keeps and hands out again.
 * The later ones cover failure: throwing handlers, malformed frames, and the file that stores a
 * token.
 */
using static Gloamreach.Database.Tests.ScriptedLink;

namespace Gloamreach.Database.Tests;

public class ConnectionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so rows, diary and spare frames
    /// do not carry over from one test to the next.
    /// </summary>
    readonly ScriptedLink link = new();

    /// <summary>
    /// The defaults matter to the assertions: an unmentioned quantity is 1, and an unmentioned
    /// address is 7, the group most index checks look in.
    /// </summary>
    static Item Stack(ulong id, int quantity = 1, int address = 7) => new(id, default, address, quantity, 1);

    [Fact]
    public void AMessageIsAppliedWholeBeforeItsEventsWhichComeInRowOrder()
    {
        var items = link.Connection.Db.Item;
        link.Receive(Changes(Items([], [Stack(1), Stack(2)])));
        // Row 4 comes in the second table update, while the delete of row 1 is in the first.
        // Finding 4 here shows that the whole message was applied before its first event.
        items.OnDelete += (_, _) => Assert.NotNull(items.ServerId.Find(4));

        // Row 2 is deleted in one table update and inserted in the other, yet is told as one
        // change, at the place of its insert. Row 99 was never held, so its delete gives no event.
        var events = link.Receive(Changes(
            Items([Stack(1), Stack(2), Stack(99)], [Stack(3)]),
            Items([], [Stack(2, quantity: 5, address: 8), Stack(4)])));

        Assert.Equal(["-1", "+3", "2: 1 to 5", "+4"], events);
        // Row 1 is gone and row 2 has moved to address 8, which leaves 3 and 4 of the rows that
        // were put under 7.
        Assert.Equal([3ul, 4ul], items.Address.Filter(7).Select(row => row.ServerId).Order());
        Assert.Equal([items.ServerId.Find(2)], items.Address.Filter(8));

        // The group that empties is used again for the next one, and is no longer found under its old key.
        link.Receive(Changes(Items([Stack(2, quantity: 5, address: 8)], [Stack(2, quantity: 5, address: 9)])));
        Assert.Empty(items.Address.Filter(8));
        Assert.Equal([items.ServerId.Find(2)], items.Address.Filter(9));
    }

    [Fact]
    public void AFrameGoesBackToTheLinkOnlyOnceItsMessageIsHeardAndWhatWasReadOfItOutlastsItsNextFilling()
    {
        var (outer, inner) = (Changes(Items([], [Stack(1, quantity: 4)])), Changes(Items([], [Stack(2, quantity: 6)])));
        link.Connection.Db.Item.OnInsert += (_, row) =>
        {
            // The handler also runs for row 2 of the inner message; without this check it would
            // send that message again from within itself.
            if (row.ServerId != 1)
                return;
            // Sending and ticking inside a handler makes the connection hear a second message
            // while it is still raising the events of the first.
            link.Server.Send(inner);
            link.Connection.FrameTick();
            // The inner message is heard, the outer one is still being heard.
            Assert.Same(inner, link.Server.NewFrame(inner.Length));
            // The outer array is not among the spares yet: handing it out now would let a new
            // message overwrite one still in use.
            Assert.NotSame(outer, link.Server.NewFrame(outer.Length));
        };

        link.Receive(outer);
        var again = link.Server.NewFrame(outer.Length);
        Assert.Same(outer, again);
        // Overwriting both arrays shows that the rows hold their own values: the quantities stay 4
        // and 6 although the bytes they were read from are gone.
        Array.Fill(again, (byte)0xff);
        Array.Fill(inner, (byte)0xff);
        Assert.Equal([4, 6], link.Connection.Db.Item.Iter().OrderBy(row => row.ServerId).Select(row => row.Quantity));
    }

    [Fact]
    public void AnAnswerFillsAFrameOfALengthThatFitsAndIsReadOnlyAsFarAsItGoes()
    {
        static byte[] Call(string name, TableUpdate rows) => new TransactionUpdate { ReducerName = name, Tables = [rows] }.Encode();
        // The reducer names differ by three letters and the rows only in their numbers, so the two
        // messages have different lengths but fit the same size of frame.
        var (shorter, longer) = (Call("a", Items([], [Stack(1, quantity: 4)])), Call("abcd", Items([], [Stack(2)])));
        var frame = link.Server.NewFrame(shorter.Length);
        Assert.True(frame.Length >= longer.Length);
        // The filler makes any read past the message's end visible, since bytes left at zero could
        // pass unnoticed. Receive gets the whole array; the length asked of NewFrame marks where
        // the message ends.
        Array.Fill(frame, (byte)0xff);
        shorter.CopyTo(frame, 0);
        Assert.Equal(["+1"], link.Receive(frame));

        // Given back once heard, the frame takes the next answer whose length it fits, over what the last one left.
        var again = link.Server.NewFrame(longer.Length);
        Assert.Same(frame, again);
        longer.CopyTo(again, 0);
        Assert.Equal(["+2"], link.Receive(again));
        Assert.Equal([4, 1], link.Connection.Db.Item.Iter().OrderBy(row => row.ServerId).Select(row => row.Quantity));

        // A reader that wants the message alone gets just its bytes.
        var (client, server) = InProcessTransport.Pair();
        // The length asked of NewFrame travels with the frame, so Send takes no length. The
        // overload of TryReceive with one result uses it to return an array of just the message.
        var part = server.NewFrame(shorter.Length);
        shorter.CopyTo(part, 0);
        server.Send(part);
        Assert.True(client.TryReceive(out var alone));
        Assert.Equal(shorter, alone);
    }

    [Fact]
    public void ACallFillsAFrameOfALengthThatFitsAndTheServerReadsOnlyAsFarAsItGoes()
    {
        (string Call, byte[] Frame, int Length) Heard()
        {
            Assert.True(link.Server.TryReceive(out var frame, out var length));
            // A reducer call comes out through the last parameter and leaves the returned message
            // null. Only the first length bytes belong to it, as the array may be longer.
            Assert.Null(ClientFrame.Decode(frame, length, out var call));
            var arguments = new BsatnReader(call.Arguments.Span);
            var name = arguments.ReadString();
            // Fails if anything follows the name, such as the tail of a longer call left in the
            // reused array.
            arguments.ExpectEnd();
            return ($"{call.Name} {name}", frame, length);
        }

        link.Connection.Reducers.SetAccountName("p1||a longer name");
        var (longerCall, frame, longer) = Heard();
        Assert.Equal("SetAccountName p1||a longer name", longerCall);
        Assert.True(frame.Length > longer);

        // Given back once answered, the frame takes the next call whose length it fits, over what the last one left.
        link.Server.GiveBack(frame);
        // This call is shorter than the one that filled the array before, so the old call's last
        // bytes still lie behind it.
        link.Connection.Reducers.SetAccountName("p1||short");
        var (shorterCall, again, shorter) = Heard();
        Assert.Equal("SetAccountName p1||short", shorterCall);
        Assert.Same(frame, again);
        Assert.True(shorter < longer);
    }

    [Fact]
    public void AMessageOfALengthNotSeenBeforeTakesALongerSpareUpToTwiceItsFittingLength()
    {
        var (client, server) = InProcessTransport.Pair();
        var (longer, far) = (new byte[5120], new byte[9000]);
        // For 3700 bytes the 5120 spare is taken and the 9000 one is not, although it would hold
        // the message. Twice the fitting length is therefore at least 5120 and below 9000.
        client.GiveBack(far);
        client.GiveBack(longer);

        var frame = server.NewFrame(3700);
        Assert.Same(longer, frame);
        server.Send(frame);
        Assert.True(client.TryReceive(out var heard, out var length));
        Assert.Equal((longer, 3700), (heard, length));
        Assert.NotSame(far, server.NewFrame(3700));
    }

    [Fact]
    public void ACallLongerThanAnyBeforeFillsAFrameReservedForIt()
    {
        // Has to come before the call. The frame then has exactly the reserved 16384 bytes, though
        // the call needs little more than 10,000.
        link.Connection.ReserveCalls(16384);
        link.Connection.Reducers.SetAccountName("p1||" + new string('a', 10_000));
        Assert.True(link.Server.TryReceive(out var frame, out var length));
        Assert.Equal(16384, frame.Length);
        // The name takes 10,004 bytes, "p1||" and the 10,000 letters, which leaves at most 96 for
        // everything around it.
        Assert.InRange(length, 10_000, 10_100);
    }

    [Fact]
    public void FramesOfLengthsThatStoppedComingMakeRoomForAFrameGivenBackLater()
    {
        // As many lengths as the link keeps, each given back once.
        const int Lengths = 16;
        var (client, server) = InProcessTransport.Pair();
        // Lengths run from 262144 down to 262129: sixteen different ones, none above the longest
        // that is kept, so every place is taken before the answer comes.
        for (var i = 0; i < Lengths; i++)
            client.GiveBack(new byte[256 * 1024 - i]);

        var answer = new byte[100];
        client.GiveBack(answer);
        Assert.Same(answer, server.NewFrame(answer.Length));
        // The first request took the only spare of this length, so the second gets another array.
        Assert.NotSame(answer, server.NewFrame(answer.Length));

        // The place is taken from the length given back longest ago: the answer's outlasts fewer newer lengths, not more.
        client.GiveBack(answer);
        // Starts at 1 and so gives back fifteen lengths. With the answer's that makes sixteen, and
        // the answer still has its place; the sixteen of the next loop push it out.
        for (var i = 1; i < Lengths; i++)
            client.GiveBack(new byte[64 * 1024 + i]);
        Assert.Same(answer, server.NewFrame(answer.Length));

        client.GiveBack(answer);
        for (var i = 0; i < Lengths; i++)
            client.GiveBack(new byte[32 * 1024 + i]);
        Assert.NotSame(answer, server.NewFrame(answer.Length));
    }

    /// <summary>
    /// Both limits show in the numbers: 100 bytes stop at eight frames, 64 KiB at four because 4 x
    /// 64 is 256 KiB, 256 KiB at one, and a single byte more keeps none.
    /// </summary>
    [Theory, InlineData(100, 8), InlineData(64 * 1024, 4), InlineData(256 * 1024, 1), InlineData(256 * 1024 + 1, 0)]
    public void ALengthKeepsAtMostEightFramesWithinTheLongestKeptFramesBytes(int length, int kept)
    {
        var (client, server) = InProcessTransport.Pair();
        var given = Enumerable.Range(0, 9).Select(_ => new byte[length]).ToArray();
        foreach (var frame in given)
            client.GiveBack(frame);

        // Asks for as many frames as were given, so each kept one comes out. Arrays compare by
        // reference, so newly made ones do not count.
        var taken = Enumerable.Range(0, 9).Select(_ => server.NewFrame(length)).ToArray();
        Assert.Equal(kept, taken.Count(given.Contains));
    }

    [Fact]
    public void AMessageHeardAmidAnothersEventsHasChangesOfItsOwnAndBothAreUsedAgainAfterwards()
    {
        static byte[] Call(string name, TableUpdate rows) =>
            new TransactionUpdate { ReducerName = name, Tables = [rows] }.Encode();
        var answers = new List<string>();
        // Copies the name out at once, because the connection fills the same context again for a
        // later call.
        link.Connection.Reducers.Answered += context => answers.Add(context.Event!.ReducerName);
        link.Connection.Db.Item.OnInsert += (_, row) =>
        {
            if (row.ServerId != 1)
                return;
            link.Server.Send(Call("inner", Items([], [Stack(5)])));
            link.Connection.FrameTick();
        };

        // The inner message is heard whole between two events of the outer one, so "+5" stands
        // between "+1" and "+2", and the inner call is answered first.
        Assert.Equal(["+1", "+5", "+2"], link.Receive(Call("outer", Items([], [Stack(1), Stack(2)]))));
        Assert.Equal(["inner", "outer"], answers);

        // Changes used again carry nothing of the rows they held before.
        Assert.Equal(["-5", "2: 1 to 3"], link.Receive(Changes(Items([Stack(2), Stack(5)], [Stack(2, quantity: 3)]))));
        Assert.Equal(["+6"], link.Receive(Changes(Items([], [Stack(6)]))));

        // A call read into the parts of the last is the new call alone, and a name heard before is not read again.
        Assert.Equal(["6: 1 to 2"], link.Receive(Call("outer", Items([Stack(6)], [Stack(6, quantity: 2)]))));
        Assert.Equal(["inner", "outer", "outer"], answers);
        Assert.Same(answers[1], answers[2]);
    }

    [Fact]
    public void ARollIsWholeWhileItsUpdateIsHeardAndItsRowListAndFallenAreUsedAgainAfterwards()
    {
        static EnemyValue Living(int slot, int id) => new(slot, id, 1, id, 7, 2, 1, 0, false, false, false);
        static Enemy Roll(params EnemyValue[] values) => new(1, default, 0, 0, 0, 0, [.. values], default);
        // Without an earlier roll the update carries only an insert; with one it deletes the old
        // row and inserts the new, which is heard as an update.
        static byte[] Update(Enemy? before, Enemy after) => Changes(TableUpdate.Of(0, "enemy", before is null ? [] : [before], [after]));
        var enemies = link.Connection.Db.Enemy;
        var heard = new List<string>();
        // Writes the ids out while the handler runs, since both rows may be filled again once the
        // update has been heard. A vacant slot reads as 0.
        enemies.OnUpdate += (_, before, after) =>
            heard.Add($"{string.Join(",", before.EnemyValues.Select(value => value.UniqueId))} to "
                + string.Join(",", after.EnemyValues.Select(value => value.UniqueId)));
        var (first, slain, refilled) =
            (Roll(Living(0, 1), Living(1, 2)), Roll(Living(0, 1), EnemyValue.Vacant(1)), Roll(Living(0, 1), Living(1, 3)));

        link.Receive(Update(null, first));
        // Keeps references to the row, its list and the value in slot 1 as first read. The second
        // update replaces them, and the third is read into them, so the same objects end up
        // holding the refilled roll.
        var (roll, list, fallen) = (enemies.Iter().Single(), enemies.Iter().Single().EnemyValues, enemies.Iter().Single().EnemyValues[1]);
        link.Receive(Update(first, slain));
        link.Receive(Update(slain, refilled));

        Assert.Equal(["1,2 to 1,0", "1,0 to 1,3"], heard);
        Assert.Equal(refilled, enemies.Iter().Single());
        Assert.Same(roll, enemies.Iter().Single());
        Assert.Same(list, enemies.Iter().Single().EnemyValues);
        Assert.Same(fallen, enemies.Iter().Single().EnemyValues[1]);
    }

    [Fact]
    public void ARowThatAnUpdateReplacedIsReadIntoAgainOnlyOnceThatUpdateIsHeard()
    {
        var items = link.Connection.Db.Item;
        link.Receive(Changes(Items([], [Stack(6)])));
        var first = items.ServerId.Find(6);

        Assert.Equal(["6: 1 to 2"], link.Receive(Changes(Items([Stack(6)], [Stack(6, quantity: 2)]))));
        Assert.Equal(["6: 2 to 3"], link.Receive(Changes(Items([Stack(6, quantity: 2)], [Stack(6, quantity: 3)]))));
        // The object found first held quantity 1, was replaced at quantity 2 and is filled again
        // with 3. A row kept past its event can therefore change under whoever holds it.
        Assert.Same(first, items.ServerId.Find(6));
        Assert.Equal(Stack(6, quantity: 3), first);
        // The index leads to the refilled object exactly once, with no entry left from its earlier
        // use.
        Assert.Equal([first], items.Address.Filter(7));
    }

    [Fact]
    public void ConnectionsInOneProcessKeepTheirOwnRowsAndEnds()
    {
        var other = new ScriptedLink();

        link.Receive(Changes(Items([], [Stack(1)])));
        other.Receive(Changes(Items([], [Stack(2)])));
        link.Connection.Disconnect();

        // Disconnecting does not clear the rows: row 1 can still be read from the closed
        // connection.
        Assert.Equal([1ul], link.Connection.Db.Item.Iter().Select(row => row.ServerId));
        Assert.Equal([2ul], other.Connection.Db.Item.Iter().Select(row => row.ServerId));
        Assert.True(other.Connection.IsActive);
    }

    [Fact]
    public void AHandlerThatThrowsCostsNoEventsAndIsReported()
    {
        link.Connection.Db.Item.OnInsert += (_, _) => throw new ArithmeticException();

        // The exception reaches the caller only after the remaining events were raised, which is
        // why the diary also has "+2".
        Assert.Throws<ArithmeticException>(() => link.Receive(Changes(Items([], [Stack(1), Stack(2)]))));

        Assert.Equal(["+1", "+2"], link.Diary[1..]);
        Assert.True(link.Connection.IsActive);
    }

    /// <summary>
    /// Hands over names only; each test case looks up its frame by name, which keeps the case list
    /// readable.
    /// </summary>
    public static TheoryData<string> Faults => [.. BadFrames.Keys];

    /// <summary>
    /// The first byte of a frame gives its compression, 0 for none and 2 for gzip, and in a plain
    /// frame the next one gives the kind of message. Frames are built by functions, so the large
    /// one is packed only for the case that needs it.
    /// </summary>
    static Dictionary<string, Func<byte[]>> BadFrames => new()
    {
        ["empty"] = () => [],
        ["unknown compression"] = () => [9, 2],
        ["unknown message"] = () => [0, 99],
        ["a list of four billion"] = () => [0, 2, 0, 0, 0, 0, 255, 255, 255, 255],
        ["a text of gigabytes"] = () => [0, 7, .. new byte[8], 1, 1, 1, 255, 255, 255, 127],
        ["trailing bytes"] = () => [.. Changes(Items([], [Stack(1)])), 0],
        ["a second identity"] = () => Recorded("serverToClient")[0],
        ["damaged gzip"] = () => [2, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11],
        ["a gzip bomb"] = () => [2, .. Packing.Pack(new byte[Packing.FrameLimit + 1], Compression.Gzip)],
        ["a good row, then an unknown table"] = () => Changes(Items([], [Stack(1)]), TableUpdate.Of(0, "nope", [], [])),
        ["a good row, then half of one"] = () => Changes(Items([], [Stack(1)]), TableUpdate.Of(0, "item", [], [new PingTable()])),
    };

    [Theory, MemberData(nameof(Faults))]
    public void ABadFrameEndsTheConnectionAndAppliesNothing(string fault)
    {
        Assert.Equal(["disconnected ProtocolException"], link.Receive(BadFrames[fault]()));
        // Two of the faults put a good row before the bad part; a count of zero shows that it was
        // not applied ahead of the failure.
        Assert.Equal(0, link.Connection.Db.Item.Count);
        Assert.True(link.Server.IsClosed);
    }

    [Fact]
    public void TruncatedAndMangledFramesNeverEscapeAsAnotherKindOfFailure()
    {
        // A fixed seed makes a failing frame come up again on the next run.
        var random = new Random(1);
        // Skips the identity frame, which is a fault in itself on a link that has already been
        // welcomed.
        foreach (var frame in Recorded("serverToClient")[1..])
        {
            // A gzip stream's last eight bytes are only a checksum and a length.
            for (var length = 0; length < frame.Length - (frame[0] == 0 ? 0 : 10); length++)
                Assert.Equal(["disconnected ProtocolException"], new ScriptedLink().Receive(frame[..length]));

            for (var i = 0; i < 300; i++)
            {
                var mangled = frame.ToArray();
                // Overwrites one to three bytes. The start is at most Length - 4, so the span
                // stays inside the frame.
                random.NextBytes(mangled.AsSpan(random.Next(frame.Length - 3), random.Next(1, 4)));
                var victim = new ScriptedLink();
                var events = victim.Receive(mangled);
                // Some damage still leaves a valid message, for instance with another quantity, so
                // staying connected is accepted too. Any other exception would escape Receive and
                // fail the test.
                Assert.True(victim.Connection.IsActive || events is ["disconnected ProtocolException"]);
            }
        }
    }

    [Fact]
    public void ATokenFileIsPrivateAndBelongsToOneServer()
    {
        var folder = Directory.CreateTempSubdirectory();
        var file = new TokenFile(folder.FullName, "http://one", "game");

        file.Save("first");
        file.Save("second");

        Assert.Equal("second", file.Read());
        Assert.Null(new TokenFile(folder.FullName, "http://two", "game").Read());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file.Path));
        file.Clear();
        Assert.Null(file.Read());
        // Deletes only an empty folder, so this also fails if Clear or a Save left a file behind.
        folder.Delete();
    }
}
