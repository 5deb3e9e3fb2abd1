namespace Gloamreach.Engine;

/// <summary>A picture, by name. It is painted only when something draws it, so a headless game never pays for it.</summary>
public sealed record Sprite(string Name)
{
    /// <summary>The colour that suits the picture, for those that are painted white.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>Set for a picture that is made in code, and so need not be found by its name.</summary>
    public UI.Picture? Picture { get; init; }
}
