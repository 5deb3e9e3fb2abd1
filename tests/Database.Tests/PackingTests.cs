/*
 * Checks two ways of producing a frame against a reference that is slower or simpler. Packing's
 * gzip output has to equal that of the framework's GZipStream and unpack to the input again.
 * Frames whose tables are written straight from rows have to equal the frames encoded from
 * finished table updates.
 */
using System.IO.Compression;

namespace Gloamreach.Database.Tests;

public class PackingTests
{
    public static TheoryData<string> Inputs => ["frames", "text", "noise", "long noise", "zeros"];

    static byte[] Input(string kind)
    {
        // The fixed seed gives the same noise on each run, so a mismatch can be repeated.
        var random = new Random(7);
        return kind switch
        {
            // What the server sends: rows of small numbers and names.
            "frames" => [.. ScriptedLink.Recorded("serverToClient").SelectMany(frame => frame)],
            "text" => System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 3000).Select(i => $"QuestName:{i % 17},Amount:{i};"))),
            "noise" => [.. Enumerable.Range(0, 1500).Select(_ => (byte)random.Next(256))],
            // Larger than a chunk once packed, so that the output is drained more than once at both stages.
            "long noise" => [.. Enumerable.Range(0, 300_000).Select(_ => (byte)random.Next(256))],
            _ => new byte[1 << 20],
        };
    }

    [Theory, MemberData(nameof(Inputs))]
    public void GzipFramesAreByteForByteWhatTheFrameworksStreamMakesAndUnpackAgain(string kind)
    {
        var input = Input(kind);
        var expected = new MemoryStream();
        // The stream has to be disposed before its output is read, because only then are the last
        // block and the gzip trailer written; leaveOpen keeps the memory stream usable.
        using (var stream = new GZipStream(expected, CompressionLevel.Fastest, leaveOpen: true))
            stream.Write(input);

        var packed = Packing.Pack(input, Compression.Gzip);
        Assert.Equal(expected.ToArray(), packed);
        Assert.Equal(input, new Packing().Unpack(packed, Compression.Gzip));
    }

    // Enough items to pass the size from which frames are gzipped.
    [Theory, InlineData(0, 0), InlineData(1, 0), InlineData(2, 3), InlineData(1, 60)]
    public void AFrameWhoseTablesAreWrittenStraightFromTheRowsIsTheFrameWithThoseTablesInIt(int deleted, int inserted)
    {
        var me = Identity.FromHexString(new string('7', 64));
        // Ids count up from 1 over both groups, and the split below puts the first ones among the
        // deletes: with 2 and 3, ids 1 and 2 are deleted and 3 to 5 inserted.
        var rows = Enumerable.Range(1, deleted + inserted).Select(IBsatn (i) => new Item((uint)i, me, -522256410, i * 7, 3)).ToList();
        var (deletes, inserts) = (rows[..deleted], rows[deleted..]);
        List<TableUpdate> tables = [TableUpdate.Of(3, "item", deletes, inserts), TableUpdate.Of(9, "quest", [], inserts)];
        // Has to mirror how a list of table updates is encoded: the count first, then each table
        // in the same order as in the list above.
        void WriteTables(BsatnWriter writer, int _)
        {
            writer.WriteInt32(2);
            TableUpdate.Write(writer, 3, "item", deletes, inserts);
            TableUpdate.Write(writer, 9, "quest", [], inserts);
        }

        var answer = new TransactionUpdate { Caller = me, ReducerName = "CraftItem", Arguments = new byte[] { 1, 2 }, RequestId = 5 };
        // Light updates take the same table writer, so both kinds of message are held to the same
        // bytes.
        var light = new TransactionUpdateLight(0, []);
        foreach (var form in new[] { Compression.None, Compression.Gzip })
        {
            Assert.Equal((answer with { Tables = tables }).Encode(form, 1024),
                ServerFrame.Encode(form, 1024, 0, (writer, _) => answer.Write(writer, 0, WriteTables)));
            Assert.Equal((light with { Tables = tables }).Encode(form, 1024),
                ServerFrame.Encode(form, 1024, 0, (writer, _) => light.Write(writer, 0, WriteTables)));
        }
    }
}
