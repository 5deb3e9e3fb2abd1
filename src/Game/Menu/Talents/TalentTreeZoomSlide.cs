/*
 * Turns the slider's value into the tree's scale, at creation and on each change.
 */
namespace Gloamreach.Game.Menu.Talents;

/// <summary>Zooms the tree about the middle of its window.</summary>
public sealed class TalentTreeZoomSlide : Behaviour
{
    public const float defaultZoom = 0.5f;

    public Slider zoomSlider = null!;
    public Widget treeTransform = null!;

    public void OnZoomChanged(float zoom)
    {
        var scale = float.Lerp(defaultZoom, 1, Maths.Clamp01(zoom));
        // Reads the old scale, so it must run before the next line; from 0.5 to 1 the offset
        // doubles.
        treeTransform.Offset *= scale / treeTransform.Scale;
        treeTransform.Scale = scale;
    }

    protected override void WhenCreated()
    {
        zoomSlider.Changed += OnZoomChanged;
        OnZoomChanged(zoomSlider.Value);
    }
}
