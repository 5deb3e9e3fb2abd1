using Gloamreach.Game.Player;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>
/// The frame of every step: it runs one routine, reports its end to the director and removes itself. What it has placed in the
/// arena lives on without it.
/// </summary>
public abstract class HazardController : Behaviour, IHazard
{
    /// <summary>Begins the step's log lines; the node's name when empty.</summary>
    public string hazardLabel = "";

    public HazardManager? Manager { get; private set; }

    protected static PlayerEntity Champion => PlayerEntity.PlayerEntityExternalRef;

    /// <summary>
    /// How far the endless floor has moved the world since the step began: add it to points that were planned then.
    /// </summary>
    protected Vector3 Recentred { get; private set; }

    protected string Label => hazardLabel.Length > 0 ? hazardLabel : Node.Name;

    /// <summary>What the step needs and does not have, if anything.</summary>
    protected virtual string? Lack => Champion.Exists() ? null : "Player reference missing";

    public void Play(HazardManager manager)
    {
        Manager = manager;
        SpacetimeDebug.Log($"[{GetType().Name}] Play called.");
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, offset => Recentred += offset.OnGround);
        StartRoutine(PlayToEnd());
    }

    public void Stop()
    {
        SpacetimeDebug.Log($"[{GetType().Name}] Stop called.");
        Vanish();
    }

    public void NotifyComplete()
    {
        Vanish();
        if (!Manager.Exists())
        {
            SpacetimeDebug.LogWarning(
                $"[{GetType().Name}] NotifyComplete called but Manager reference is null. Destroying self.");
            return;
        }

        SpacetimeDebug.Log($"[{GetType().Name}] NotifyComplete — reporting '{Manager.State}' complete.");
        Manager.OnStepComplete(Manager.State);
    }

    /// <summary>The step's work. Its end is reported to the director, and stopping the step cuts it short.</summary>
    protected abstract IEnumerator<Wait> OnPlay();

    protected override void AfterFrame()
    {
        if (Manager.Exists())
            return;

        SpacetimeDebug.LogWarning($"[{GetType().Name}] Manager became null mid-step. Stopping self.");
        Stop();
    }

    /// <summary>Places things one after another, and then waits out the rest of the step's time.</summary>
    protected static IEnumerator<Wait> Stagger<T>(List<T> points, float delay, float totalSeconds, Action<T> place)
    {
        for (var i = 0; i < points.Count; i++)
        {
            yield return Unpaused.Seconds(i == 0 ? 0 : delay);
            yield return Unpaused.Resumed;
            place(points[i]);
        }

        yield return Unpaused.Seconds(totalSeconds - MathF.Max(0, delay) * (points.Count - 1));
    }

    IEnumerator<Wait> PlayToEnd()
    {
        if (Lack is { } lack)
            SpacetimeDebug.LogWarning($"[{Label}] {lack}. Aborting hazard.");
        else
            yield return Wait.For(OnPlay());

        NotifyComplete();
    }

    // Switched off first, so that its routines end now and not with the frame.
    void Vanish()
    {
        Node.Active = false;
        Node.Destroy();
    }
}
