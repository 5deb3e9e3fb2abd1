namespace Gloamreach.Engine.UI;

/// <summary>What a widget inherits for drawing: its way to the screen, the clip, and the look of the groups around it.</summary>
public struct Brush
{
    public Matrix3x2 ToScreen;
    public Area Clip;

    /// <summary>Units over which things fade out towards each side of the clip.</summary>
    public Edges Feather;

    public float Alpha;

    /// <summary>0 is full colour, 1 is none.</summary>
    public float Grey;

    /// <summary>How much brighter than painted.</summary>
    public float Light;

    /// <summary>Adds light to what is behind, instead of covering it.</summary>
    public bool Additive;

    /// <summary>Whether one unit is exactly the canvas's own, and upright, so that edges can be put on whole pixels.</summary>
    public readonly bool IsPlain =>
        ToScreen.M12 == 0 && MathF.Abs(ToScreen.M11 - Canvas.PixelsPerUnit) < 1e-4f && ToScreen.M11 == ToScreen.M22;

    /// <summary>
    /// Pixels per unit to paint at. It moves in octaves, so that a swelling widget is not painted anew each frame.
    /// </summary>
    public readonly float Detail
    {
        get
        {
            var zoom = new Vector2(ToScreen.M11, ToScreen.M12).Length() / Canvas.PixelsPerUnit;
            return Canvas.PixelsPerUnit * (zoom > 1.2f ? 2 : zoom < 0.55f ? 0.5f : 1);
        }
    }

    /// <summary>Whether nothing within reach of the rectangle can be seen.</summary>
    public readonly bool Misses(Area area, float reach) => area.Inset(-reach).Through(ToScreen).Within(Clip).IsEmpty;
}
