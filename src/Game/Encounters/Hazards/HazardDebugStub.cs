namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>A step that only takes time, standing in for one that is still to be authored.</summary>
public sealed class HazardDebugStub : HazardController
{
    public bool simulateDelay = true;
    public float simulatedDurationSeconds = 2;

    protected override IEnumerator<Wait> OnPlay()
    {
        var (state, when) = (Manager!.State, simulateDelay ? $"{simulatedDurationSeconds}s" : "immediately");
        SpacetimeDebug.Log(
            $"[HazardDebugStub] ! Pretending to run step '{state}' (no prefab assigned). Will complete in {when}.");
        if (!simulateDelay)
            yield break;

        yield return Wait.Seconds(simulatedDurationSeconds);
        SpacetimeDebug.Log($"[HazardDebugStub] ! Simulated step '{state}' finished after {simulatedDurationSeconds}s.");
    }
}
