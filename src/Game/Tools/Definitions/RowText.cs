namespace Gloamreach.Game.Tools.Definitions;

/// <summary>A definition as the staff console uploads it.</summary>
static class RowText
{
    public static string Of(params object?[] values) => string.Join(", ", values.Select(value => value switch
    {
        float number => number.ToString("G7"),
        List<int> list => $"[{string.Join(',', list)}]",
        _ => value?.ToString(),
    }));
}
