/*
 * Drives states whose behaviour is callbacks and whose transitions are conditions polled on each
 * step. Transitions and the default state are set up first; Begin then enters the default and
 * allows Step to work. Stop only ends the stepping: the current state stays and gets no exit
 * callback.
 */
namespace Gloamreach.Game.Player;

/// <summary>What a character is doing, and what happens when it starts, goes on with and stops doing it.</summary>
public sealed class CharacterAnimationBaseState(string stateName, Action? onEnter = null, Action? onUpdate = null)
{
    public event Action? OnEnter = onEnter, OnUpdate = onUpdate, OnExit;

    public string stateName { get; } = stateName;

    internal List<Transition> Transitions { get; } = [];

    public void EnterState() => OnEnter?.Invoke();

    public void UpdateState() => OnUpdate?.Invoke();

    public void ExitState() => OnExit?.Invoke();
}

public delegate bool FuncPredicate();

public readonly record struct Transition(CharacterAnimationBaseState To, FuncPredicate Condition);

/// <summary>
/// Each step takes the first transition that holds, trying those from any state before the current state's own.
/// </summary>
public sealed class CharacterAnimatorStateMachine
{
    readonly List<Transition> anyTransition = [];
    CharacterAnimationBaseState? defaultState;

    public event Action? onStateChanged;

    public CharacterAnimationBaseState? current { get; private set; }

    public bool started { get; private set; }

    public string CurrentStateName => current?.stateName ?? "No active state";

    public void AddTransition(CharacterAnimationBaseState from, CharacterAnimationBaseState to, FuncPredicate condition) =>
        from.Transitions.Add(new Transition(to, condition));

    public void AddAnyTransition(CharacterAnimationBaseState to, FuncPredicate condition) =>
        anyTransition.Add(new Transition(to, condition));

    public void SetDefaultState(CharacterAnimationBaseState state) => defaultState = state;

    public void Begin()
    {
        // Runs the default state's OnEnter without an exit or onStateChanged, and while started is
        // still false.
        SetState(defaultState ?? throw new InvalidOperationException("The machine has no default state."));
        started = true;
    }

    public void Stop() => started = false;

    public void Step()
    {
        if (!started)
            return;

        // An any-state transition that leads to the current state still wins the step: ChangeState
        // ignores it, and the state's own transitions are not tried.
        if ((FirstOpen(anyTransition) ?? FirstOpen(current!.Transitions)) is { } next)
            ChangeState(next);
        // A state entered in this step also gets its first update in it.
        current!.UpdateState();
    }

    public void SetState(CharacterAnimationBaseState state)
    {
        current = state;
        state.EnterState();
    }

    public void ChangeState(CharacterAnimationBaseState state)
    {
        if (state == current)
            return;

        // Listeners of onStateChanged run last, so they see the new state with its OnEnter done.
        current?.ExitState();
        SetState(state);
        onStateChanged?.Invoke();
    }

    static CharacterAnimationBaseState? FirstOpen(List<Transition> transitions)
    {
        // The order of adding decides when several conditions hold at once.
        foreach (var transition in transitions)
        {
            if (transition.Condition())
                return transition.To;
        }

        return null;
    }
}
