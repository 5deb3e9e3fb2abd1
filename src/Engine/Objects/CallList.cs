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
        for (var next = 0; next < count;)
        {
            next = callback switch
            {
                Callback.EachStep => CallFrom<StepCall>(next, count),
                Callback.EachFrame => CallFrom<FrameCall>(next, count),
                _ => CallFrom<AfterCall>(next, count),
            };
        }
    }

    // One guard around the list, not one a call: a member that throws is logged, and the list goes on after it.
    int CallFrom<TCall>(int first, int count) where TCall : struct, ICall
    {
        var i = first;
        Behaviour? member = null;
        try
        {
            if (count < FetchedFrom)
            {
                for (; i < count; i++)
                {
                    if (i + Ahead < members.Count)
                        Prefetch.Line(members[i + Ahead]);
                    if ((member = members[i]) is not null)
                        TCall.On(member);
                }

                return count;
            }

            for (; i < count; i++)
            {
                // A member's fields, and some iterations later its node's, are on their way before it is called.
                if (i + Ahead < members.Count)
                    Prefetch.Fields(members[i + Ahead]);
                if (i + Ahead / 2 < members.Count)
                    Prefetch.Fields(members[i + Ahead / 2]?.Node);
                if ((member = members[i]) is not null)
                    TCall.On(member);
            }

            return count;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, member?.ToString());
            return i + 1;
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

    // A member is only on the lists of the callbacks it overrides, so it is called without asking what it wants.
    interface ICall
    {
        static abstract void On(Behaviour member);
    }

    struct StepCall : ICall
    {
        public static void On(Behaviour member) => member.CallEachStep();
    }

    struct FrameCall : ICall
    {
        public static void On(Behaviour member) => member.CallEachFrame();
    }

    struct AfterCall : ICall
    {
        public static void On(Behaviour member) => member.CallAfterFrame();
    }
}
