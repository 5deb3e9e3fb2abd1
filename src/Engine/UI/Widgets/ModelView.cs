namespace Gloamreach.Engine.UI;

/// <summary>A window on a stage of 3D models and particles. Whatever lies behind it shows between them.</summary>
public class ModelView : Widget
{
    public Stage? Stage;

    protected internal override void Draw(DrawList list, in Brush brush, Vector2 size)
    {
        if (Stage is { IsRunning: true } && !brush.Misses(Area.Of(size), 0))
            list.Window(brush, Area.Of(size), this, shown: Area.Of(Vector2.One));
    }
}
