using System.Runtime.InteropServices;

namespace Gloamreach.Engine;

/// <summary>Every renderer that is switched on. While nobody watches, limbs, particles and trails cost nothing.</summary>
public static class RenderList
{
    static readonly List<Renderer> renderers = [];

    /// <summary>Holds the warnings that fill by themselves, while the game that they warn of is paused.</summary>
    public static bool IsFrozen { get; set; }

    public static ReadOnlySpan<Renderer> All => CollectionsMarshal.AsSpan(renderers);

    internal static void Animate(float delta)
    {
        if (!Display.IsDrawn)
            return;

        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            try
            {
                renderer.Animate(delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, renderer.ToString());
            }
        }
    }

    internal static void Reset()
    {
        renderers.Clear();
        IsFrozen = false;
    }

    internal static void Add(Renderer renderer)
    {
        renderer.slot = renderers.Count;
        renderers.Add(renderer);
    }

    internal static void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        renderers[renderer.slot] = last;
        last.slot = renderer.slot;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.slot = -1;
    }
}
