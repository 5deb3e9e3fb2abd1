namespace Gloamreach.Game.Menu.Talents;

/// <summary>Drags the tree about under its window, as far as its rim. The wheel works the zoom slider.</summary>
public sealed class TalentTreeViewScroller : Behaviour, IDraggable, IScrollable
{
    const float ZoomPerNotch = 0.125f;

    public Widget tree = null!;
    public Slider zoomSlider = null!;

    public void Drag(Vector2 point, Vector2 delta)
    {
        var reach = tree.Size * tree.Scale / 2;
        tree.Offset = Vector2.Clamp(tree.Offset + delta / Canvas.PixelsPerUnit, -reach, reach);
    }

    public void Wheel(float notches) => zoomSlider.Value += notches * ZoomPerNotch;

    /// <summary>Brings a node to the middle of the window.</summary>
    public void Centre(TalentNode node) => tree.Offset = -node.Button.Offset * tree.Scale;
}
