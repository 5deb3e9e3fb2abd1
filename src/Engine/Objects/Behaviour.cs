namespace Gloamreach.Engine;

/// <summary>Something a node does or has. Only the callbacks that a type overrides are ever visited.</summary>
public abstract partial class Behaviour
{
    static int made;

    internal CallSlots Slots;

    /// <summary>
    /// The order in which behaviours were made, which is nearly the order in which they lie in memory: a copy's objects are
    /// made together, and the collector keeps the order of what it moves.
    /// </summary>
    internal readonly int Serial = Interlocked.Increment(ref made);

    /// <summary>Calls missed while skipping, counted up to when the behaviour last left each list.</summary>
    internal CallSlots MissedOffList;

    Callback wanted, skipped;
    bool isCreated, isStarted;

    public Node Node { get; private set; } = null!;

    /// <summary>The behaviour's own switch, separate from its node's.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// While set, <see cref="EachStep"/> is not called, though the behaviour keeps its place in the order: for one that knows
    /// it has nothing to do until something it hears of sets it again.
    /// </summary>
    protected bool SkipsSteps
    {
        get => SkipsCall(Callback.EachStep);
        set => Skip(Callback.EachStep, value);
    }

    /// <summary>
    /// How many steps have passed while <see cref="SkipsSteps"/> was set and the behaviour ran, so that one that keeps time
    /// can catch up on them. Starts over each time it is set or cleared.
    /// </summary>
    protected int StepsSkipped => MissedOffList[0] + Callbacks.Step.Missed(this);

    /// <summary>While set, <see cref="EachFrame"/> is not called; as <see cref="SkipsSteps"/>.</summary>
    protected bool SkipsFrames
    {
        get => SkipsCall(Callback.EachFrame);
        set => Skip(Callback.EachFrame, value);
    }

    /// <summary>While set, <see cref="AfterFrame"/> is not called; as <see cref="SkipsSteps"/>.</summary>
    protected bool SkipsAfterFrames
    {
        get => SkipsCall(Callback.AfterFrame);
        set => Skip(Callback.AfterFrame, value);
    }

    /// <summary>Destroys this behaviour alone, at the end of the frame.</summary>
    public void Remove() => Graveyard.Add(this);

    public override string ToString() => $"{GetType().Name} on '{Node?.Path}'";

    /// <summary>Once, at the node's first activation, enabled or not.</summary>
    protected virtual void WhenCreated() { }

    /// <summary>
    /// On a copy that is whole but not yet placed, which a pool may do long before the copy is first switched on: for work
    /// that needs only the copy's own tree, and is better done then than in the middle of a fight.
    /// </summary>
    protected internal virtual void WhenCopied() { }

    /// <summary>Each time it begins to run, after the creations of everything activated with it.</summary>
    protected virtual void WhenEnabled() { }

    /// <summary>Once, just before its first step or frame.</summary>
    protected virtual void WhenStarted() { }

    protected virtual void EachStep() { }

    protected virtual void EachFrame() { }

    /// <summary>After every <see cref="EachFrame"/>, routine and animation of the frame.</summary>
    protected virtual void AfterFrame() { }

    /// <summary>Inside the call that stops it running, whether through itself, an ancestor or destruction.</summary>
    protected virtual void WhenDisabled() { }

    /// <summary>Only if it was created.</summary>
    protected virtual void WhenDestroyed() { }

    protected virtual void WhenFocusChanged(bool focused) { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void WhenSuspended(bool suspended) { }

    /// <summary>A scene has been created; <see cref="Scenes.Current"/> says which.</summary>
    protected virtual void WhenSceneLoaded() { }

    protected virtual void WhenQuitting() { }

    internal void AttachTo(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"{this} cannot be added to '{node.Path}' as well.");
        Node = node;
    }

    internal void Create()
    {
        if (isCreated || IsDestroyed)
            return;
        isCreated = true;
        wanted = Callbacks.WantedBy(GetType());
        Receive(Callback.WhenCreated);
    }

    internal void SyncRunning()
    {
        var shouldRun = isCreated && Enabled && Node.ActiveInTree && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Callbacks.Leave(this, wanted);
            StopListening(whileEnabled);
            Receive(Callback.WhenDisabled);
            return;
        }

        if (isStarted)
            Callbacks.Join(this, wanted);
        else
            Callbacks.AwaitStart(this);
        Receive(Callback.WhenEnabled);
    }

    internal void StartIfRunning()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        Callbacks.Join(this, wanted);
        Receive(Callback.WhenStarted);
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        Receive(Callback.WhenDestroyed);
        StopAllRoutines();
        StopListening(whileAlive);
        IsDestroyed = true;
    }

    internal void Receive(Callback callback, bool state = false)
    {
        if ((wanted & callback) == 0)
            return;
        try
        {
            switch (callback)
            {
                case Callback.EachStep: EachStep(); break;
                case Callback.EachFrame: EachFrame(); break;
                case Callback.AfterFrame: AfterFrame(); break;
                case Callback.WhenCreated: WhenCreated(); break;
                case Callback.WhenEnabled: WhenEnabled(); break;
                case Callback.WhenStarted: WhenStarted(); break;
                case Callback.WhenDisabled: WhenDisabled(); break;
                case Callback.WhenDestroyed: WhenDestroyed(); break;
                case Callback.WhenFocusChanged: WhenFocusChanged(state); break;
                case Callback.WhenSuspended: WhenSuspended(state); break;
                case Callback.WhenSceneLoaded: WhenSceneLoaded(); break;
                case Callback.WhenQuitting: WhenQuitting(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, ToString());
        }
    }

    internal bool SkipsCall(Callback callback) => (skipped & callback) != 0;

    void Skip(Callback callback, bool skips)
    {
        if (SkipsCall(callback) == skips)
            return;
        skipped ^= callback;
        MissedOffList[BitOperations.Log2((uint)callback)] = 0;
        Callbacks.Skip(this, callback, skips);
    }

    // For the call lists, which guard their calls themselves.
    internal void CallEachStep() => EachStep();

    internal void CallEachFrame() => EachFrame();

    internal void CallAfterFrame() => AfterFrame();

    internal void RemoveNow()
    {
        Finish();
        Node.Forget(this);
    }
}
