namespace VellocLib;

/// <summary>The instances of one template that wait to be used again, oldest first.</summary>
sealed class Pool(Behaviour template, Node? parent)
{
    readonly Queue<PoolCallback> waiting = [];

    /// <summary>Copies made ahead and never placed, so that none of their own code has run yet.</summary>
    readonly Stack<Node> unplaced = [];

    // From its making: a pool made ahead of its load has not stood idle since the game began, and trimming it as if it had
    // would throw away the copies made for that load, to be made again in the middle of it.
    public double LastUsedTime { get; private set; } = Clock.Now;

    public int Size => waiting.Count;

    /// <summary>Every copy that this pool has placed and not destroyed, in use or waiting.</summary>
    int placed;

    public Behaviour Pull()
    {
        LastUsedTime = Clock.Now;
        while (waiting.TryDequeue(out var entry))
        {
            entry.IsWaiting = false;
            if (IsFree(entry))
                return entry.Instance;
        }

        return Make().Instance;
    }

    public void Push(PoolCallback entry)
    {
        LastUsedTime = Clock.Now;
        if (entry.IsWaiting)
            return;
        entry.IsWaiting = true;
        entry.Node.Active = false;
        waiting.Enqueue(entry);
    }

    /// <summary>
    /// Makes copies ahead until the pool holds this many, placed or not. A copy made ahead is placed when a new one would have
    /// been made, and starts up just then, as a new one does: only the copying is done early.
    /// </summary>
    public void Prepare(int amount)
    {
        // As at its making: the load is known to be coming.
        LastUsedTime = Clock.Now;
        waiting.EnsureCapacity(amount);
        while (placed + unplaced.Count < amount)
        {
            var copy = template.Node.CopyDetached();
            copy.Add(new PoolCallback());
            unplaced.Push(copy);
        }

        // The holder gains the copies one by one in the fight, and its list of children would grow then.
        if (parent.Exists())
            parent.ExpectChildren(parent.Children.Count + unplaced.Count);
    }

    public void Shrink(float share)
    {
        unplaced.Clear();
        KeepOnly(Maths.CeilToInt((1 - share) * waiting.Count(IsFree)));
    }

    public void Resize(int amount)
    {
        KeepOnly(amount);
        while (Size < amount)
            Push(Make());
    }

    // A holder that kept its reference may have switched the instance on again while it waited.
    static bool IsFree(PoolCallback entry) => entry.Node is { IsDestroyed: false, Active: false };

    void KeepOnly(int amount)
    {
        for (var count = waiting.Count; count > 0; count--)
        {
            var entry = waiting.Dequeue();
            entry.IsWaiting = IsFree(entry);
            if (entry.IsWaiting && amount-- > 0)
                waiting.Enqueue(entry);
            else if (entry.IsWaiting)
            {
                entry.Node.Destroy();
                placed--;
            }
        }
    }

    PoolCallback Make()
    {
        var node = unplaced.TryPop(out var ahead) ? ahead : template.Node.CopyDetached();
        if (parent.Exists())
            parent.AddChild(node);
        else
            Scenes.Add(node);
        placed++;

        var index = 0;
        while (template.Node.Behaviours[index] != template)
            index++;
        var copy = node.Behaviours[index];
        return node.GetOrAdd<PoolCallback>().SetData(this, copy);
    }
}
