namespace Gloamreach.Engine;

/// <summary>
/// Gets what a tree will draw ready on other threads: the meshes and floor paintings that its first frame would
/// otherwise build on the main thread, while the player waits for it.
/// </summary>
public static class Ahead
{
    public static void Prepare(Node? root)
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
                }
            }
        }
    }
}
