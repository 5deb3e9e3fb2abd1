namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Lets one animated value fade several renderers.</summary>
public sealed class MaterialColorFader : Behaviour
{
    public Renderer[] renderers = [];
    public float alpha = 1;

    protected override void AfterFrame()
    {
        foreach (var renderer in renderers)
            renderer.Opacity = alpha;
    }
}
