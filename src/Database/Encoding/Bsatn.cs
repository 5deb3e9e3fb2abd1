namespace Gloamreach.Database;

/// <summary>A value that can write itself as BSATN.</summary>
public interface IBsatn
{
    void Write(BsatnWriter writer);
}

/// <summary>
/// A value that can also be read back. Mark a partial record <see cref="BsatnAttribute"/> to have it generated.
/// </summary>
public interface IBsatn<TSelf> : IBsatn where TSelf : IBsatn<TSelf>
{
    static abstract TSelf Read(ref BsatnReader reader);
}

/// <summary>Bytes that are not what the protocol allows, or a value that it cannot carry.</summary>
public sealed class ProtocolException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>Whole values to bytes and back.</summary>
public static class Bsatn
{
    public static byte[] Encode(IBsatn value)
    {
        var writer = BsatnWriter.Take();
        value.Write(writer);
        return writer.Finish();
    }

    public static T Decode<T>(ReadOnlySpan<byte> bytes) where T : IBsatn<T>
    {
        var reader = new BsatnReader(bytes);
        var value = T.Read(ref reader);
        reader.ExpectEnd();
        return value;
    }

    public static bool ListsEqual<T>(List<T>? a, List<T>? b) => a is null || b is null ? a == b : a.SequenceEqual(b);
}
