namespace VellocLib;

/// <summary>The instances of one template that wait to be used again, oldest first.</summary>
sealed class Pool(Behaviour template, Node? parent)
{
    readonly Queue<PoolCallback> waiting = [];

    public double LastUsedTime { get; private set; }

    public int Size => waiting.Count;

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

    public void Shrink(float share) => KeepOnly(Maths.CeilToInt((1 - share) * waiting.Count(IsFree)));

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
                entry.Node.Destroy();
        }
    }

    PoolCallback Make()
    {
        var copy = template.Copy(parent.Exists() ? parent : null);
        return copy.Node.GetOrAdd<PoolCallback>().SetData(this, copy);
    }
}
