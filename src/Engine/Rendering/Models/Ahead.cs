namespace Gloamreach.Engine;

/// <summary>
/// Gets what a tree will draw ready on other threads: the meshes and floor paintings that its first frame would
/// otherwise build on the main thread, while the player waits for it.
/// </summary>
public static class Ahead
{
    static readonly List<Painting> Shown = [];

    /// <param name="root">The tree, or a template of it.</param>
    /// <param name="shownHere">
    /// The tree is about to be shown in the current scene: its floors are also handed to the window once painted, which
    /// uploads them in a frame of the wait rather than in the first that shows them.
    /// </param>
    public static void Prepare(Node? root, bool shownHere = false)
    {
        foreach (var node in root?.Subtree() ?? [])
        {
            foreach (var behaviour in node.Behaviours)
            {
                if (behaviour is ModelRenderer { Mesh: { } mesh })
                    mesh.BuildAhead();
                else if (behaviour is Ground ground)
                {
                    ground.Mesh?.BuildAhead();
                    ground.Painting?.PaintAhead();
                    if (shownHere && Display.IsDrawn && ground.Painting is { } painting)
                        lock (Shown)
                            Shown.Add(painting);
                }
            }
        }
    }

    /// <summary>Moves the floors handed over that are painted by now into the list, each once. For the window.</summary>
    public static void TakePainted(List<Painting> into)
    {
        lock (Shown)
        {
            for (var at = Shown.Count - 1; at >= 0; at--)
            {
                if (Shown[at].IsPaintedAhead)
                {
                    into.Add(Shown[at]);
                    Shown.RemoveAt(at);
                }
            }
        }
    }
}
