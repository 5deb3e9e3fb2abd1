namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Slides a renderer's pattern sideways without end.</summary>
public sealed class TextureScroller : Behaviour
{
    public Renderer quadRenderer = null!;
    public float scrollSpeed = 0.5f;

    protected override void EachFrame() => quadRenderer.TextureOffset = new((float)(Clock.Now * scrollSpeed % 1), 0);
}
