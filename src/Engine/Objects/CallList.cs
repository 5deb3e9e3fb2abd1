namespace Gloamreach.Engine;

/// <summary>Those that want one recurring callback, in the order they began to run. Safe to change during a call.</summary>
sealed class CallList(Callback callback)
{
    const int Ahead = 8;

    /// <summary>
    /// From this many members, each one's fields and its node's are fetched ahead. Fewer are mostly in a nearer cache, where
    /// so many fetches would only keep the processor's few lines for misses busy: there, the line that a call reads first.
    /// </summary>
    const int FetchedFrom = 1024;

    readonly List<Behaviour?> members = [];
    readonly int slot = BitOperations.Log2((uint)callback);
    int gaps;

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
        gaps++;
    }

    public void Call()
    {
        Callbacks.StartNewcomers();
        CloseGaps();
        var count = members.Count;
        if (count < FetchedFrom)
        {
            for (var i = 0; i < count; i++)
            {
                if (i + Ahead < members.Count)
                    Prefetch.Line(members[i + Ahead]);
                members[i]?.Receive(callback);
            }

            return;
        }

        for (var i = 0; i < count; i++)
        {
            // A member's fields, and some iterations later its node's, are on their way before it is called.
            if (i + Ahead < members.Count)
                Prefetch.Fields(members[i + Ahead]);
            if (i + Ahead / 2 < members.Count)
                Prefetch.Fields(members[i + Ahead / 2]?.Node);
            members[i]?.Receive(callback);
        }
    }

    public void Clear()
    {
        members.Clear();
        gaps = 0;
    }

    // Closing renumbers those after the first gap, so a large crowd's lists wait until a quarter of them are gaps.
    void CloseGaps()
    {
        if (gaps == 0 || gaps * 4 < members.Count)
            return;
        gaps = 0;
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
