namespace Gloamreach.Engine;

public enum Surface
{
    /// <summary>Lit, and opaque unless its tint says otherwise.</summary>
    Solid,

    /// <summary>Lit, and see-through but for its outline.</summary>
    Ghost,

    /// <summary>Unlit, and added to what is behind it.</summary>
    Light,
}

/// <summary>A finish that a model can be given whole. Materials are shared; the values that change are the renderer's.</summary>
public sealed record Material(Surface Surface = Surface.Solid)
{
    public static readonly Material Solid = new();
    public static readonly Material Light = new(Surface.Light);
    public static readonly Material Ghost = new(Surface.Ghost) { Wash = new Color(0.6f, 0.85f, 1, 0.7f) };

    /// <summary>Replaces the model's own hues, as far as its alpha says, and keeps their shading.</summary>
    public Color Wash { get; init; } = new(1, 1, 1, 0);

    /// <summary>The burning edge of a dissolve.</summary>
    public Color Edge { get; init; } = new(1, 0.55f, 0.2f);
}
