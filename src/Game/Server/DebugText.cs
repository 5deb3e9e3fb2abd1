using System.Runtime.CompilerServices;

namespace Gloamreach.Game.Server;

/// <summary>
/// A debug note that is formatted only while debug lines are kept, for what is noted again and again in a fight: a quiet
/// line made at every idle check would be garbage that nobody reads.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugText
{
    DefaultInterpolatedStringHandler text;

    public DebugText(int literalLength, int formattedCount, out bool kept)
    {
        Kept = kept = SpacetimeDebug.Kept;
        text = kept ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public bool Kept { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public string ToStringAndClear() => text.ToStringAndClear();
}
