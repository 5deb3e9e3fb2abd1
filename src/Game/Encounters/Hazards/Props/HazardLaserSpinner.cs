namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A turning flame-thrower, which lights after a delay that a pause does not hold.</summary>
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
        yield return Wait.Seconds(startDelay);
        flameRoot.Active = true;
    }
}
