namespace Gloamreach.Engine;

/// <summary>
/// Something that walks. Its behaviours write the node's position; each step the solver then pushes the node's solid disc out
/// of walls and other bodies. There are no forces: velocity is only what the last step turned out to cover.
/// </summary>
public sealed class Body : Behaviour, ITeleportWatcher
{
    /// <summary>Nothing walks this far in one step; such a move is taken as a teleport.</summary>
    const float LongestStride = 4;

    Vector3 settled;
    bool isNew, watching;

    /// <summary>Of two bodies that press equally on each other, the lighter gives way more.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>Pushes others, and is pushed by nothing, not even walls.</summary>
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Its index among the world's bodies while it runs.</summary>
    internal int Place { get; set; } = ColliderGrid.End;

    internal Vector3 Stride
    {
        get
        {
            var stride = Node.Position - settled;
            return isNew || stride.LengthSquared() > LongestStride * LongestStride ? Vector3.Zero : stride;
        }
    }

    void ITeleportWatcher.Teleported() => settled = Node.Position;

    internal void EndStep(float seconds) => (Velocity, settled, isNew) = (Stride / seconds, Node.Position, false);

    // A pool's copy made ahead is created at its first spawn, in the middle of a fight. Until then a teleport only sets where
    // a body that is new anyway has settled.
    protected internal override void WhenCopied() => Watch();

    protected override void WhenCreated() => Watch();

    void Watch()
    {
        if (!watching)
            Node.Watch(this);
        watching = true;
    }

    protected override void WhenEnabled()
    {
        (Velocity, isNew) = (Vector3.Zero, true);
        Physics.World.Join(this);
    }

    protected override void WhenDisabled() => Physics.World.Leave(this);

    protected override void WhenDestroyed()
    {
        Node.Unwatch(this);
        watching = false;
    }
}
