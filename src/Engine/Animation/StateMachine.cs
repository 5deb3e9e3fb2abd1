namespace Gloamreach.Engine;

/// <summary>
/// The states of an <see cref="Animator"/> and the ways between them, shared by every copy of an object. The first state is the
/// default. Transitions are tried in the order in which they were added.
/// </summary>
public sealed class StateMachine
{
    public const float DefaultBlend = 0.1f;

    readonly Dictionary<string, AnimatorState> states = [];
    readonly List<(string To, string[] From, Func<AnimatorState, Route> Build)> routes = [];
    readonly Dictionary<string, int> triggers = [];
    readonly Dictionary<string, int> values = [];
    readonly List<float> initialValues = [];
    readonly List<(string Name, Channel Channels)> parts = [];
    AnimatorState? start;
    string[]? switchedParts;

    public IEnumerable<string> StateNames => states.Keys;

    internal IReadOnlyList<(string Name, Channel Channels)> Parts => parts;

    internal AnimatorState Start => start ??= Link();

    /// <summary>Every part that a clip of the machine switches.</summary>
    internal string[] SwitchedParts =>
        switchedParts ??= [.. states.Values.SelectMany(state => state.Clip.SwitchedParts).Distinct()];

    /// <summary>A machine that only ever plays one clip.</summary>
    public static StateMachine Playing(Clip clip) => new StateMachine().State("Play", clip);

    /// <param name="then">The state to go to when the clip ends.</param>
    /// <param name="speed">The float that multiplies the clip's speed; 1 until it is set.</param>
    /// <param name="final">Only transitions that name this state leave it, as for a death.</param>
    /// <param name="blend">Seconds over which the pose before fades into this state's.</param>
    public StateMachine State(
        string name, Clip clip, string? then = null, string? speed = null, bool final = false, float blend = DefaultBlend)
    {
        states.Add(name, new AnimatorState(name, clip, blend, final, then)
        {
            SpeedValue = speed is null ? -1 : Value(speed, initial: 1),
            PoseSlots = [.. clip.Motion.Poses.Select(track => Slot(track.Part, track.Channel))],
            ValueSlots = [.. clip.Motion.Values.Select(track => Slot(track.Part, 0))],
        });
        return this;
    }

    /// <summary>A state that the trigger of the same name enters from any state.</summary>
    public StateMachine Triggered(
        string name, Clip clip, string? then = null, string? speed = null, bool final = false, float blend = DefaultBlend) =>
        State(name, clip, then, speed, final, blend).On(name, to: name);

    /// <summary>
    /// Consumes the trigger and goes to a state, from the listed states or from any. When that is the current state, a one-shot
    /// clip starts again and a loop plays on.
    /// </summary>
    public StateMachine On(string trigger, string to, params string[] from)
    {
        if (triggers.TryAdd(trigger, triggers.Count) && triggers.Count > 64)
            throw new InvalidOperationException("A state machine has at most 64 triggers.");

        routes.Add((to, from, target => new Route(target, TriggerBit(trigger), -1, false)));
        return this;
    }

    /// <summary>Goes to a state while a bool has the given value. A float counts as true from 0.5 up.</summary>
    public StateMachine When(string parameter, bool value, string to, params string[] from)
    {
        var index = Value(parameter, initial: 0);
        routes.Add((to, from, target => new Route(target, 0, index, value)));
        return this;
    }

    internal AnimatorState Find(string name) =>
        states.GetValueOrDefault(name) ?? throw new InvalidOperationException($"The state machine has no state \"{name}\".");

    internal ulong TriggerBit(string name) => triggers.TryGetValue(name, out var index) ? 1UL << index : 0;

    internal int ValueIndex(string name) => values.GetValueOrDefault(name, -1);

    internal float[] FreshValues() => [.. initialValues];

    int Value(string name, float initial)
    {
        if (values.TryAdd(name, values.Count))
            initialValues.Add(initial);
        return values[name];
    }

    int Slot(string part, Channel channel)
    {
        var slot = parts.FindIndex(known => known.Name == part);
        if (slot < 0)
        {
            parts.Add((part, channel));
            return parts.Count - 1;
        }

        parts[slot] = (part, parts[slot].Channels | channel);
        return slot;
    }

    AnimatorState Link()
    {
        var sources = routes.Select(route => route.From.Select(Find).ToArray()).ToArray();
        foreach (var state in states.Values)
        {
            state.Next = state.Then is null ? null : Find(state.Then);
            state.Routes =
            [
                .. routes
                    .Where((route, index) => route.From.Length == 0 ? !state.Final : sources[index].Contains(state))
                    .Select(route => route.Build(Find(route.To))),
            ];
            state.Triggers = state.Routes.Aggregate(0UL, (bits, route) => bits | route.Trigger);
            state.WatchesValues = state.Routes.Any(route => route.Trigger == 0);
        }

        return states.Values.First();
    }
}

sealed class AnimatorState(string name, Clip clip, float blend, bool final, string? then)
{
    public readonly string Name = name;
    public readonly Clip Clip = clip;
    public readonly float Blend = blend;
    public readonly bool Final = final;
    public readonly string? Then = then;
    public required int SpeedValue;

    /// <summary>For each track of the clip's motion, the index of its part among the machine's parts.</summary>
    public required int[] PoseSlots, ValueSlots;

    public AnimatorState? Next;
    public Route[] Routes = [];

    /// <summary>The triggers that its routes take, and whether any route waits on a value instead.</summary>
    public ulong Triggers;
    public bool WatchesValues;
}

/// <summary>A transition, on a trigger's bit or else on the value at an index.</summary>
readonly record struct Route(AnimatorState To, ulong Trigger, int Value, bool Expected);
