using Gloamreach.Game.Enemies;
using VellocLib;

namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>
/// Something that a step plants on the floor. It stands for a time that a pause holds, then leaves by the game clock,
/// which a pause does not hold, and goes back to its pool.
/// </summary>
public abstract class PlantedHazard : ArenaProp
{
    protected const float LeavingSeconds = 0.5f;

    public float activeLifetime = 5, outroDuration;

    /// <summary>Whether it is to leave before its time.</summary>
    protected virtual bool IsCutShort => false;

    /// <summary>Takes one of a template from its pool, and starts it at a place.</summary>
    public static T Plant<T>(T template, Vector3 position, float duration) where T : PlantedHazard
    {
        var planted = PoolUtil.Pull(template);
        planted.Node.Teleport(position);
        planted.Init(duration);
        return planted;
    }

    public void Init(float overrideDuration) => StartFlow(overrideDuration > 0 ? overrideDuration : activeLifetime);

    public virtual void StartFlow(float duration)
    {
        Node.Heading = Dice.Range(0, 359);
        Node.Active = true;
        StartRoutine(LifetimeRoutine(duration));
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Node.Active = false;
    }

    IEnumerator<Wait> LifetimeRoutine(float duration)
    {
        for (var left = duration; left > 0 && !IsCutShort; left -= Unpaused.Delta)
            yield return Wait.Frame;

        if (outroDuration > 0)
            yield return Wait.Seconds(outroDuration);
        yield return Wait.For(Leave());
    }

    protected virtual IEnumerator<Wait> Leave()
    {
        yield return Wait.Seconds(LeavingSeconds);
        Node.Active = false;
    }
}
