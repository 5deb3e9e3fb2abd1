namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A turning flame-thrower, which lights only after its warning.</summary>
public sealed class HazardLaserSpinner : PlantedHazard
{
    public float startDelay = 1;
    public Node flameRoot = null!;

    public override void StartFlow(float duration)
    {
        flameRoot.Active = false;
        base.StartFlow(duration);
        StartRoutine(Ignite());
    }

    IEnumerator<Wait> Ignite()
    {
        yield return Unpaused.Seconds(startDelay);
        flameRoot.Active = true;
    }
}
