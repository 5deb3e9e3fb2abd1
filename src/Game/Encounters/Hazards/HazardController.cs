using Gloamreach.Game.Player;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>A running step of a hazard.</summary>
public interface IHazard
{
    void Play(HazardManager manager);

    void Stop();
}

/// <summary>
/// The frame of every step: it runs one routine, reports its end to the director and removes itself. What it has placed in the
/// arena lives on without it.
/// </summary>
public abstract class HazardController : Behaviour, IHazard
{
    /// <summary>Played as the step begins.</summary>
    public SoundClip? sfx_start;

    public HazardManager? Manager { get; private set; }

    protected static PlayerEntity Champion => PlayerEntity.PlayerEntityExternalRef;

    /// <summary>
    /// How far the endless floor has moved the world since the step began: add it to points that were planned then.
    /// </summary>
    protected Vector3 Recentred { get; private set; }

    public void Play(HazardManager manager)
    {
        Manager = manager;
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, offset => Recentred += offset.OnGround);
        StartRoutine(PlayToEnd());
    }

    public void Stop()
    {
        Node.Active = false;
        Node.Destroy();
    }

    protected abstract IEnumerator<Wait> OnPlay();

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
        if (Champion.Exists())
        {
            Sounds.Play(sfx_start);
            yield return Wait.For(OnPlay());
        }
        else
        {
            Log.Warning($"[{Node.Name}] Player reference missing. Aborting hazard.");
        }

        NotifyComplete();
    }

    void NotifyComplete()
    {
        Stop();
        if (Manager.Exists())
            Manager.OnStepComplete();
    }
}

/// <summary>A step that only takes time: a hazard's herald, or a stand-in for a step still to be authored.</summary>
public sealed class HazardDebugStub : HazardController
{
    public bool simulateDelay = true;
    public float simulatedDurationSeconds = 2;

    protected override IEnumerator<Wait> OnPlay()
    {
        if (simulateDelay)
            yield return Wait.Seconds(simulatedDurationSeconds);
    }
}
