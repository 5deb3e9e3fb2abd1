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

    /// <summary>Shorter lists keep the order in which their members joined: they too are mostly in a nearer cache.</summary>
    const int SortedFrom = FetchedFrom;

    // A member that says it has nothing to do is passed over here, and counted, without reading it or calling it.
    Member[] members = new Member[64];
    int size;
    readonly int slot = BitOperations.Log2((uint)callback);
    int gaps;

    /// <summary>Members added since the list was last put in the order the behaviours were made.</summary>
    int unsorted;
    int[] serials = [];

    public Callback Callback => callback;

    public void Add(Behaviour behaviour)
    {
        if (size == members.Length)
            Array.Resize(ref members, 2 * size);
        behaviour.Slots[slot] = size;
        members[size++] = new Member { Behaviour = behaviour, Skipped = behaviour.SkipsCall(callback) };
        unsorted++;
    }

    public void Remove(Behaviour behaviour)
    {
        if (Find(behaviour) is not { } index)
            return;
        behaviour.MissedOffList[slot] += members[index].Missed;
        members[index] = default;
        gaps++;
    }

    /// <summary>Passes over a member, or calls it again, keeping its place; either way its count of calls missed starts over.</summary>
    public void Skip(Behaviour behaviour, bool skips)
    {
        if (Find(behaviour) is { } index)
            members[index] = new Member { Behaviour = behaviour, Skipped = skips };
    }

    /// <summary>How many calls have passed a member by since it last began or stopped to skip, while it was on the list.</summary>
    public int Missed(Behaviour behaviour) => Find(behaviour) is { } index ? members[index].Missed : 0;

    public void Call()
    {
        Callbacks.StartNewcomers();
        CloseGaps();
        SortBySerial();
        var count = size;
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

    int? Find(Behaviour behaviour)
    {
        var index = behaviour.Slots[slot];
        return index < size && members[index].Behaviour == behaviour ? index : null;
    }

    // One guard around the list, not one a call: a member that throws is logged, and the list goes on after it. A call may
    // add members and so move the list, which is therefore read again for each. The loop is written out by hand, since a
    // list called a few times a frame runs unoptimised code for a while, which makes a call of every helper.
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
                    var all = members;
                    if (i + Ahead < count && !all[i + Ahead].Skipped)
                        Prefetch.Line(all[i + Ahead].Behaviour);
                    if (all[i].Skipped)
                        all[i].Missed++;
                    else if ((member = all[i].Behaviour) is not null)
                        TCall.On(member);
                }

                return count;
            }

            for (; i < count; i++)
            {
                // A member's fields, and some iterations later its node's, are on their way before it is called.
                var all = members;
                if (i + Ahead < count && !all[i + Ahead].Skipped)
                    Prefetch.Fields(all[i + Ahead].Behaviour);
                if (i + Ahead / 2 < count && !all[i + Ahead / 2].Skipped)
                    Prefetch.Fields(all[i + Ahead / 2].Behaviour?.Node);
                if (all[i].Skipped)
                    all[i].Missed++;
                else if ((member = all[i].Behaviour) is not null)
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
        Array.Clear(members);
        (size, gaps) = (0, 0);
    }

    /// <summary>
    /// Puts a large list in the order its members were made, once an eighth of it has joined since. Members join as they
    /// are switched on, which in a crowd drawn from pools is nowhere near where they lie: called in this order, each
    /// member's objects come after the last one's in memory, where the processor fetches ahead by itself.
    /// </summary>
    void SortBySerial()
    {
        if (size < SortedFrom || unsorted * 8 < size)
            return;
        unsorted = 0;
        CloseGaps(always: true);
        if (serials.Length < size)
            serials = new int[members.Length];
        for (var i = 0; i < size; i++)
            serials[i] = members[i].Behaviour!.Serial;
        Array.Sort(serials, members, 0, size);
        for (var i = 0; i < size; i++)
            members[i].Behaviour!.Slots[slot] = i;
    }

    // Closing renumbers those after the first gap, so a large crowd's lists wait until a quarter of them are gaps.
    void CloseGaps(bool always = false)
    {
        if (gaps == 0 || (gaps * 4 < size && !always))
            return;
        gaps = 0;
        var kept = 0;
        for (var i = 0; i < size; i++)
        {
            if (members[i] is not { Behaviour: { } behaviour } member)
                continue;
            if (i != kept)
                (behaviour.Slots[slot], members[kept]) = (kept, member);
            kept++;
        }

        Array.Clear(members, kept, size - kept);
        size = kept;
    }

    /// <summary>A behaviour on the list, or a gap where one left it.</summary>
    struct Member
    {
        public Behaviour? Behaviour;
        public bool Skipped;
        public int Missed;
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
