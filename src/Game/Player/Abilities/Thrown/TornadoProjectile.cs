using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>A short-lived tornado that weaves ever wider as it travels.</summary>
public sealed class TornadoProjectile : Behaviour
{
    public float speed, duration, scaleTimer = 0.5f;
    public ContactDamage contDamage = null!;

    Vector3 spawnPos, direction;
    float motionAngle, life, maxScale;

    public void SetTornado(int damage, PlayerEntity ent, AbilityStats stats, float area)
    {
        stats.Arm(contDamage, damage);
        (spawnPos, direction, maxScale) = (ent.Node.Position, Node.Forward, area);
        Node.LocalScale = Vector3.Zero;
    }

    public void ForceReposition(Vector2 posOff)
    {
        spawnPos += posOff.OnGround;
        Node.ShiftBy(posOff);
    }

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);

    protected override void EachStep()
    {
        motionAngle += Unpaused.Delta * 360 * (1 - life / duration);
        life += Unpaused.Delta;
        Node.LocalScale = new Vector3(maxScale * Maths.Clamp01(MathF.Min(life, duration - life) / scaleTimer));
        Node.Position =
            spawnPos + direction * (speed * life) + direction.Turned(90) * (life * MathF.Sin(motionAngle * Maths.ToRadians));
        if (life > duration)
            Node.Destroy();
    }
}
