using Gloamreach.Tables;

namespace Gloamreach.Assets.Content;

/// <summary>
/// What a writer and an artist add to the rows of one kind, read from a file in Content/Sheets and found by name.
/// </summary>
sealed class Sheet(string file)
{
    readonly Lazy<Dictionary<string, Line>> lines =
        new(() => DataFile.Read<Line>(typeof(Sheet).Assembly, file).ToDictionary(line => line.name));

    public Line this[string name] =>
        lines.Value.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"{file} lacks '{name}'.");

    /// <summary>A sheet has only the columns that it needs.</summary>
    public sealed class Line
    {
        public string name = "", icon = "", colour = "ffffff", title = "", template = "";
        public string text = "", laterText = "", finalText = "";
        public DeckType deck = DeckType.Ranged;

        public Color Color => Color.Hex(Convert.ToUInt32(colour, 16));

        public Sprite Sprite => new(icon) { Tint = Color };
    }
}
