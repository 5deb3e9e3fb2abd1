namespace Gloamreach.Engine;

/// <summary>Those that want one recurring callback, in the order they began to run. Safe to change during a call.</summary>
sealed class CallList(Callback callback)
{
    readonly List<Behaviour?> members = [];
    readonly int slot = BitOperations.Log2((uint)callback);
    bool hasGaps;

    public Callback Callback => callback;

    public void Add(Behaviour behaviour)
    {
        behaviour.Slots[slot] = members.Count;
        members.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.Slots[slot];
        if (index >= members.Count || members[index] != behaviour)
            return;
        members[index] = null;
        hasGaps = true;
    }

    public void Call()
    {
        Callbacks.StartNewcomers();
        CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Receive(callback);
    }

    public void Clear() => members.Clear();

    void CloseGaps()
    {
        if (!hasGaps)
            return;
        hasGaps = false;
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } member)
                continue;
            if (i != kept)
                (member.Slots[slot], members[kept]) = (kept, member);
            kept++;
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
