/*
 * Works out from a type's overrides which callbacks its behaviours want, and holds the three
 * recurring call lists and the queue of behaviours waiting to start. The resulting mask picks the
 * lists that a behaviour joins and leaves. Each list empties the start queue before it calls its
 * members, so newcomers start ahead of that round. A broadcast uses no list and searches the
 * scenes instead.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

/// <summary>Named after the methods of <see cref="Behaviour"/> that receive them.</summary>
[Flags]
enum Callback
{
    /// <summary>
    /// The callbacks with lists must keep bits 0 to 2: a list takes its bit's position as its index
    /// into CallSlots, so AfterFrame, worth 4, uses place 2 of the three.
    /// </summary>
    EachStep = 1 << 0,
    EachFrame = 1 << 1,
    AfterFrame = 1 << 2,
    WhenCreated = 1 << 3,
    WhenEnabled = 1 << 4,
    WhenStarted = 1 << 5,
    WhenDisabled = 1 << 6,
    WhenDestroyed = 1 << 7,
    WhenFocusChanged = 1 << 8,
    WhenSuspended = 1 << 9,
    WhenSceneLoaded = 1 << 10,
    WhenQuitting = 1 << 11,
}

/// <summary>A number for each of the three call lists: a behaviour's place in each, so that leaving one needs no search.</summary>
[InlineArray(3)]
struct CallSlots
{
    int first;
}

/// <summary>Who is called, and when.</summary>
static class Callbacks
{
    public static readonly CallList Step = new(Callback.EachStep), Frame = new(Callback.EachFrame);
    public static readonly CallList After = new(Callback.AfterFrame);

    /// <summary>
    /// Static fields are set in the order written, so this must stay below the lists it gathers, or
    /// it would hold nulls.
    /// </summary>
    static readonly CallList[] Lists = [Step, Frame, After];
    static readonly Dictionary<Type, Callback> Wanted = [];
    static readonly Queue<Behaviour> Unstarted = [];

    public static Callback WantedBy(Type type)
    {
        if (Wanted.TryGetValue(type, out var wanted))
            return wanted;

        foreach (var callback in Enum.GetValues<Callback>())
        {
            // Each name in the enum must match a non-public method of Behaviour, or this is null
            // and the next line throws.
            var declared = typeof(Behaviour).GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic)!;
            var parameters = Array.ConvertAll(declared.GetParameters(), parameter => parameter.ParameterType);
            var found = type.GetMethod(declared.Name, BindingFlags.Instance | BindingFlags.NonPublic, parameters);
            // The look-up yields the most derived version, so one declared outside Behaviour
            // counts as wanted. A type overriding only EachStep and WhenStarted gets 1 | 32 = 33.
            if (found?.DeclaringType != typeof(Behaviour))
                wanted |= callback;
        }

        return Wanted[type] = wanted;
    }

    public static void AwaitStart(Behaviour behaviour) => Unstarted.Enqueue(behaviour);

    public static void StartNewcomers()
    {
        // Behaviours queued by a start are taken in this same loop.
        while (Unstarted.TryDequeue(out var behaviour))
            behaviour.StartIfRunning();
    }

    public static void Join(Behaviour behaviour, Callback wanted)
    {
        foreach (var list in Lists)
            if ((wanted & list.Callback) != 0)
                list.Add(behaviour);
    }

    public static void Leave(Behaviour behaviour, Callback wanted)
    {
        foreach (var list in Lists)
            if ((wanted & list.Callback) != 0)
                list.Remove(behaviour);
    }

    public static void Skip(Behaviour behaviour, Callback callback, bool skips)
    {
        foreach (var list in Lists)
            if (list.Callback == callback)
                list.Skip(behaviour, skips);
    }

    /// <summary>Tells every running behaviour of something rare.</summary>
    public static void Broadcast(Callback callback, bool state = false)
    {
        foreach (var behaviour in Scenes.FindAll<Behaviour>())
            if (behaviour.IsRunning)
                behaviour.Receive(callback, state);
    }

    public static void Reset()
    {
        // Wanted is kept, since a loaded type's overrides do not change.
        Unstarted.Clear();
        foreach (var list in Lists)
            list.Clear();
    }
}
