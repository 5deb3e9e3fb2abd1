namespace Gloamreach.Engine;

/// <summary>
/// An outline on the ground that moves, turns and scales with its node and stands on the node's layer. A solid one blocks
/// bodies; a trigger only reports what it touches.
/// </summary>
public abstract class Collider : Behaviour, IPoseWatcher
{
    // An array, not a list: one object fewer to wait for as the step reads every collider's listeners.
    IContactListener[] listeners = [];
    Body? body;
    int behavioursSeen;

    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            KindChanged();
        }
    }

    /// <summary>In the node's space.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Vector3 WorldCenter => Node.ToWorld(Center);

    /// <summary>Half the size of the upright box around it, which is taken to be as tall as it is wide.</summary>
    public Vector3 WorldExtent
    {
        get
        {
            var extent = Measure().Extent;
            return new(extent.X, MathF.Min(extent.X, extent.Y), extent.Y);
        }
    }

    internal int Slot { get; set; } = ColliderGrid.End;

    internal bool IsStale { get; set; }

    /// <summary>New each time it is switched on, and zero while it is off.</summary>
    internal int Activation { get; private set; }

    /// <summary>The body that the solver moves when this collider is pushed.</summary>
    internal Body? PushedBody => body is { IsKinematic: false, IsRunning: true } && body.Node == Node ? body : null;

    void IPoseWatcher.PoseChanged() => MarkStale();

    internal abstract Footprint Measure(Vector2 center, Vector2 forward, Vector2 scale);

    /// <summary>False for a shape that is the same however its node turns, whose heading is then not worked out.</summary>
    private protected virtual bool Turns => true;

    internal Footprint Measure()
    {
        ref readonly var pose = ref Node.Matrix;
        var scale = new Vector2(pose.X.Length(), pose.Z.Length());
        var center = Center == Vector3.Zero ? pose.Translation.XZ : Vector3.Transform(Center, pose).XZ;
        if (!Turns)
            return Measure(center, Vector2.UnitY, scale);
        var forward = new Vector2(pose.M31, pose.M33).Normalized;
        return Measure(center, forward == Vector2.Zero ? Vector2.UnitY : forward, scale);
    }

    /// <summary>Its own node's or an ancestor's.</summary>
    internal Body? Body => body;

    internal LayerMask HeardLayers()
    {
        if (behavioursSeen != Node.Behaviours.Count)
            MeetNeighbours();

        var heard = LayerMask.None;
        foreach (var listener in listeners)
            heard |= listener.ContactLayers;
        return heard;
    }

    internal void Announce(Collider other, Vector3 normal, bool began)
    {
        var contact = new Contact(this, other, normal);

        // By index: a listener may send its object back to a pool that hands it out again at once, which refills the list.
        for (var i = 0; i < listeners.Length; i++)
        {
            var listener = listeners[i];
            if (!((Behaviour)listener).IsRunning || (began && !listener.ContactLayers.Contains(other.Node.Layer)))
                continue;

            try
            {
                if (began)
                    listener.ContactBegan(contact);
                else
                    listener.ContactEnded(contact);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.ToString());
            }
        }
    }

    protected override void WhenCreated() => Node.Watch(this);

    protected override void WhenEnabled()
    {
        MeetNeighbours();
        Activation = Physics.World.NextActivation();
        Physics.World.Grid.Add(this);
    }

    protected override void WhenDisabled()
    {
        Activation = 0;
        Physics.World.Grid.Remove(this);
    }

    protected override void WhenDestroyed() => Node.Unwatch(this);

    private protected void Reshape<T>(ref T dimension, T value)
    {
        dimension = value;
        MarkStale();
    }

    /// <summary>Its layer, listeners, owner or solidity may have changed, which the step then reads again.</summary>
    internal void KindChanged() => Physics.World.Grid.Reclassify(this);

    void MarkStale()
    {
        if (IsStale || Slot == ColliderGrid.End)
            return;
        IsStale = true;
        Physics.World.Grid.MarkStale(this);
    }

    void MeetNeighbours()
    {
        body = Node.GetInParents<Body>();
        behavioursSeen = Node.Behaviours.Count;
        var count = 0;
        foreach (var behaviour in Node.Behaviours)
        {
            if (behaviour is IContactListener)
                count++;
        }

        // Filled in place when the count is the same, as it is each time a pooled object comes back.
        if (count != listeners.Length)
            listeners = new IContactListener[count];
        count = 0;
        foreach (var behaviour in Node.Behaviours)
        {
            if (behaviour is IContactListener listener)
                listeners[count++] = listener;
        }
    }
}
