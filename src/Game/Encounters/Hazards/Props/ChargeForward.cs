using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A charger: it runs straight ahead until its time is up.</summary>
public sealed class ChargeForward : ArenaProp
{
    public float speed = 1, runSeconds = 15;

    float timer;

    protected override void WhenDisabled() => timer = 0;

    protected override void EachStep()
    {
        Node.Position += Node.Forward * (speed * Unpaused.Delta);
        timer += Unpaused.Delta;
        Node.Active = timer <= runSeconds;
    }
}
