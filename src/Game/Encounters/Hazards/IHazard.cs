namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>A running step of a hazard.</summary>
public interface IHazard
{
    void Play(HazardManager manager);

    void Stop();
}
