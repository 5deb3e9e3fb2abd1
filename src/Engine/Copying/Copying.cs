namespace Gloamreach.Engine;

/// <summary>
/// Deep copies of templates and live objects. Public fields and publicly settable properties keep their current values,
/// with references inside the tree remapped to the copy; events, actions and everything else start fresh.
/// </summary>
public static class Copying
{
    extension(Node source)
    {
        /// <summary>A live copy in the source's local pose. An active one is created and enabled in this call.</summary>
        public Node Copy(Node? parent = null) => Place(source.CopyDetached(), parent);

        public Node Copy(Vector3 position, Quaternion rotation, Node? parent = null)
        {
            var copy = source.CopyDetached();
            copy.LocalPosition = parent?.ToLocal(position) ?? position;
            copy.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
            return Place(copy, parent);
        }

        /// <summary>A copy that is not yet part of the world: a variant template, or one to adjust first.</summary>
        public Node CopyDetached() => TreeCopy.Of(source);
    }

    extension<T>(T source) where T : Behaviour
    {
        /// <summary>Copies the behaviour's node and returns the behaviour's counterpart.</summary>
        public T Copy(Node? parent = null) => Counterpart(source, source.Node.Copy(parent));

        public T Copy(Vector3 position, Quaternion rotation, Node? parent = null) =>
            Counterpart(source, source.Node.Copy(position, rotation, parent));
    }

    static Node Place(Node copy, Node? parent) => parent is null ? Scenes.Add(copy) : parent.AddChild(copy);

    static T Counterpart<T>(T source, Node copy) where T : Behaviour
    {
        var index = 0;
        while (source.Node.Behaviours[index] != source)
            index++;
        return (T)copy.Behaviours[index];
    }
}
