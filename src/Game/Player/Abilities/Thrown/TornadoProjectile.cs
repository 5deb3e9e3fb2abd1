/*
 * Works out the tornado's place afresh each step from its start, direction and age, instead of
 * adding to the last position, so a pause only has to stop the age. SetTornado reads the direction
 * from the node, which must be rotated before the call.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>A short-lived tornado that weaves ever wider as it travels.</summary>
public sealed class TornadoProjectile : Behaviour
{
    public float speed, duration, scaleTimer = 0.5f;
    public ContactDamage contDamage = null!;

    Vector3 spawnPos, direction;
    float motionAngle, life, maxScale;
    bool isPaused;

    public void SetTornado(int damage, PlayerEntity ent, int crit, int critDam, float area)
    {
        var stats = new AbilityStats(0, crit, critDam, 0, 0, ent.entityId);
        stats.Arm(contDamage, damage);
        (spawnPos, direction, maxScale) = (ent.Node.Position, Node.Forward, area);
        Node.LocalScale = Vector3.Zero;
        isPaused = Run.GameStateController.PauseState;
    }

    public void ForceReposition(Vector2 posOff)
    {
        // Shifting the node alone would be undone by the next step, which starts from spawnPos.
        spawnPos += posOff.OnGround;
        Node.ShiftBy(posOff);
    }

    public void PauseTornado(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);
        Listen(Hub.Gameplay.OnGamePaused, PauseTornado);
    }

    protected override void EachStep()
    {
        var delta = isPaused ? 0 : Clock.Delta;
        // The weave slows from one turn a second to none at the end: a duration of 4 gives about
        // 720 degrees in all.
        motionAngle += delta * 360 * (1 - life / duration);
        life += delta;
        // With scaleTimer at 0.5, the tornado has half its size at 0.25 seconds and again 0.25
        // seconds before its end.
        Node.LocalScale = new Vector3(maxScale * Maths.Clamp01(MathF.Min(life, duration - life) / scaleTimer));
        Node.Position =
            spawnPos + direction * (speed * life) + direction.Turned(90) * (life * MathF.Sin(motionAngle * Maths.ToRadians));
        if (life > duration)
            Node.Destroy();
    }
}
