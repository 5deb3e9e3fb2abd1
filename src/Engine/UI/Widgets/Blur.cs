namespace Gloamreach.Engine.UI;

/// <summary>Shows whatever was drawn behind it out of focus.</summary>
public class Blur : Widget
{
    protected internal override void Draw(DrawList list, in Brush brush, Vector2 size)
    {
        var behind = Area.Of(size).Through(brush.ToScreen);
        if (Display.HighQuality)
            list.Window(brush, Area.Of(size), this, shown: new(behind.Min / Display.Size, behind.Max / Display.Size));
    }
}
