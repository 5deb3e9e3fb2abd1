namespace Gloamreach.Engine;

/// <summary>
/// Plays a <see cref="StateMachine"/> on its node's tree, each frame, seen or not. Triggers stay set until a transition consumes
/// them; a parameter that the machine does not use is ignored. Each activation starts from the default state and the rest pose.
/// </summary>
public sealed class Animator : Behaviour
{
    public StateMachine Machine = null!;

    AnimatorState? state;
    float time;
    int nextCue;
    float blendLeft;
    ulong triggers;
    float[]? values;
    BoundParts? parts;
    PartSwitches? switches;

    // Counts state changes, so that a tick notices when an event's handler has taken the animator elsewhere.
    int epoch;

    public Animator()
    {
    }

    public Animator(StateMachine machine) => Machine = machine;

    /// <summary>Multiplies the passing of time; at 0 nothing moves, and no event or transition happens.</summary>
    public float Speed { get; set; } = 1;

    public string StateName => State.Name;

    public Playhead Current => new(State, time);

    public Clip CurrentClip => State.Clip;

    public float ClipTime => time;

    public string Gesture => Current.Gesture;

    /// <summary>Where the last state was left, while its pose still fades out.</summary>
    public Playhead? Fading { get; private set; }

    /// <summary>The current state's share of the pose, from 0 to 1.</summary>
    public float Blend => InTransition ? 1 - blendLeft / State.Blend : 1;

    public bool InTransition => blendLeft > 0;

    internal PartSwitches Switches => switches ??= new PartSwitches(Node);

    AnimatorState State => state ??= Machine.Start;

    float[] Values => values ??= Machine.FreshValues();

    public void SetTrigger(string name) => triggers |= Machine.TriggerBit(name);

    public void ResetTrigger(string name) => triggers &= ~Machine.TriggerBit(name);

    public void ResetTriggers() => triggers = 0;

    public void SetFloat(string name, float value)
    {
        if (Machine.ValueIndex(name) is >= 0 and var index)
            Values[index] = value;
    }

    public float GetFloat(string name) => Machine.ValueIndex(name) is >= 0 and var index ? Values[index] : 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Jumps to the start of a state, with no blend.</summary>
    public void Play(string stateName)
    {
        _ = State;
        Enter(Machine.Find(stateName), blend: 0);
    }

    // A pooled object would otherwise look its parts up at its first death, in the middle of a fight. A copy does so as it
    // is made, which a pool may do ahead; an original, as it is created.
    protected internal override void WhenCopied()
    {
        PrepareSwitches();
        values ??= Machine?.FreshValues();

        // The machine links its states when it is first played, which for a kind that drops rarely is mid-fight.
        _ = Machine?.Start;
    }

    protected override void WhenCreated()
    {
        if (switches is null)
            PrepareSwitches();
    }

    void PrepareSwitches()
    {
        if (Machine is { SwitchedParts: { Length: > 0 } parts })
            Switches.Prepare(parts);
    }

    protected override void WhenEnabled()
    {
        switches?.Restore();
        Pose();
    }

    // Rewinding here, not on activation, keeps what a parent's behaviour asks for while the tree is being switched on.
    protected override void WhenDisabled()
    {
        (state, time, nextCue, blendLeft, triggers, Fading) = (null, 0, 0, 0, 0, null);
        epoch++;
    }

    protected override void EachFrame()
    {
        if (Speed <= 0)
            return;

        var seconds = Clock.Delta * Speed;
        if (InTransition && (blendLeft -= seconds) <= 0)
            Fading = null;

        TakeRoute();
        while (seconds > 0)
            seconds = Advance(seconds);

        if (state is not null)
            Pose();
    }

    /// <summary>Plays on to the clip's end at most, and returns the seconds that are left for whatever follows it.</summary>
    float Advance(float seconds)
    {
        var playing = State;
        var clip = playing.Clip;
        var rate = playing.SpeedValue < 0 ? 1 : MathF.Max(0, Values[playing.SpeedValue]);
        var reached = time + seconds * rate;

        var started = epoch;
        while (nextCue < clip.Cues.Length && clip.Cues[nextCue].At <= reached)
        {
            var cue = clip.Cues[nextCue++];
            time = cue.At;
            cue.Run(this);
            if (epoch != started || Speed <= 0)
                return 0;
        }

        time = MathF.Min(reached, clip.Length);
        if (reached < clip.Length || rate == 0)
            return 0;

        TakeRoute();
        if (epoch == started)
        {
            if (playing.Next is { } next)
                Enter(next, next.Blend);
            else if (clip.Loops)
                (time, nextCue) = (0, 0);
            else
                return 0;
        }

        return (reached - clip.Length) / rate;
    }

    void TakeRoute()
    {
        // Most frames no trigger of the state's is set, and most states wait on nothing else.
        var from = State;
        if ((triggers & from.Triggers) == 0 && !from.WatchesValues)
            return;

        foreach (var route in from.Routes)
        {
            var open = route.Trigger != 0
                ? (triggers & route.Trigger) != 0
                : route.To != from && Values[route.Value] >= 0.5f == route.Expected;
            if (!open)
                continue;

            triggers &= ~route.Trigger;
            if (route.To == from && from.Clip.Loops)
                continue;

            Enter(route.To, route.To.Blend);
            return;
        }
    }

    void Enter(AnimatorState next, float blend)
    {
        Fading = blend > 0 ? Current : null;
        (state, time, nextCue, blendLeft) = (next, 0, 0, blend);
        epoch++;
        switches?.ReleaseHeld();
    }

    void Pose()
    {
        if (Machine.Parts.Count > 0)
            (parts ??= new BoundParts(Node, Machine)).Pose(Current, Fading, Blend);
    }
}
