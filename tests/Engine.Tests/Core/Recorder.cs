/*
 * Provides the recording tools for the lifecycle tests. Journal.Node makes a node with a Recorder
 * bound to that journal, the Recorder's callbacks append "name.callback" entries, and Shows
 * compares them in order and clears them. Plain is a behaviour without any code, for tests that
 * need one to refer to.
 */
namespace Gloamreach.Engine.Tests.Core;

/// <summary>Writes each callback that it gets into a shared journal, as "node.callback".</summary>
sealed class Recorder : Behaviour
{
    public Journal journal = null!;

    /// <summary>
    /// Marked so that copies of a template keep these delegates; an unmarked delegate field starts
    /// out null in a copy.
    /// </summary>
    [Authored]
    public Action<Recorder>? onCreated, onFrame;

    /// <summary>Has its steps and frames passed over, or called again.</summary>
    public bool Skips
    {
        set => (SkipsSteps, SkipsFrames) = (value, value);
    }

    public int StepsMissed => StepsSkipped;

    protected override void WhenCreated()
    {
        // Written before the hook runs, so the entry is there even if the hook throws or
        // deactivates the node.
        Note("created");
        onCreated?.Invoke(this);
    }

    protected override void WhenEnabled() => Note("enabled");

    protected override void WhenStarted() => Note("started");

    protected override void EachStep() => Note("step");

    protected override void EachFrame()
    {
        Note("frame");
        onFrame?.Invoke(this);
    }

    protected override void WhenDisabled() => Note("disabled");

    protected override void WhenDestroyed() => Note("destroyed");

    void Note(string callback) => journal.Add($"{Node.Name}.{callback}");
}

sealed class Journal
{
    readonly List<string> entries = [];

    public void Add(string entry) => entries.Add(entry);

    public Node Node(string name, Action<Recorder>? onCreated = null, Action<Recorder>? onFrame = null) =>
        new Node(name).With(new Recorder { journal = this, onCreated = onCreated, onFrame = onFrame });

    /// <summary>Checks what was written since the last check.</summary>
    public void Shows(string expected)
    {
        Assert.Equal(expected, string.Join(' ', entries));
        // Reached when the comparison succeeds, so the next check starts from an empty journal.
        entries.Clear();
    }

    public void Skip() => entries.Clear();
}

sealed class Plain : Behaviour;
