namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Destroys a node after a time, swelling and then shrinking it away over the last quarter second.</summary>
public sealed class ScaleToDestroy
{
    const float ScaleDuration = 0.25f;

    public ScaleToDestroy(Node node, float duration) => node.Require<Behaviour>().StartRoutine(Shrink(node, duration));

    static IEnumerator<Wait> Shrink(Node node, float duration)
    {
        yield return Unpaused.Seconds(duration - ScaleDuration);
        var initScale = node.LocalScale;
        for (var gone = 0f; gone < 1; gone += Clock.Delta / ScaleDuration)
        {
            node.LocalScale = initScale * (1 - (gone * gone * gone - gone * MathF.Sin(MathF.PI * gone)));
            yield return Wait.Frame;
        }

        node.Destroy();
    }
}
