/*
 * Pairs a step that plants flame-throwers with the flame-thrower it plants. Plant pulls one from
 * the pool and reaches StartFlow, which starts the lifetime and the ignition as separate routines.
 */
namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Plants turning flame-throwers around the champion.</summary>
public sealed class HazardLaserSpinnerSpawner : ScatteredHazard
{
    public HazardLaserSpinner spinnerPrefab = null!;

    public HazardLaserSpinnerSpawner() => maxNoiseValue = 1;

    protected override void Plant(Vector3 position) => PlantedHazard.Plant(spinnerPrefab, position, totalHazardDuration);
}

/// <summary>A turning flame-thrower, which lights only after its warning.</summary>
public sealed class HazardLaserSpinner : PlantedHazard
{
    public float startDelay = 1;
    public Node flameRoot = null!;

    public override void StartFlow(float duration)
    {
        // Put out before the base switches the node on, since a pooled one may still be lit from
        // its last use.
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
