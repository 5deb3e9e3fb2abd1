using System.IO.Compression;

namespace Gloamreach.Database.Tests;

public class PackingTests
{
    public static TheoryData<string> Inputs => ["frames", "text", "noise", "long noise", "zeros"];

    static byte[] Input(string kind)
    {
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
        using (var stream = new GZipStream(expected, CompressionLevel.Fastest, leaveOpen: true))
            stream.Write(input);

        var packed = Packing.Pack(input, Compression.Gzip);
        Assert.Equal(expected.ToArray(), packed);
        Assert.Equal(input, new Packing().Unpack(packed, Compression.Gzip));
    }
}
