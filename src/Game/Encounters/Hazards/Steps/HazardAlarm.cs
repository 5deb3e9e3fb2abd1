namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>The intro of a hazard: its sound, and a moment in which to take notice.</summary>
public sealed class HazardAlarm : HazardController
{
    public float seconds;

    protected override IEnumerator<Wait> OnPlay()
    {
        yield return Unpaused.Seconds(seconds);
    }
}
