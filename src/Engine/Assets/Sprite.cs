namespace Gloamreach.Engine;

/// <summary>A picture, by name. It is painted only when something draws it, so a headless game never pays for it.</summary>
public sealed record Sprite(string Name)
{
    /// <summary>The colour that suits the picture, for those that are painted white.</summary>
    public Color Tint { get; init; } = Color.White;
}
