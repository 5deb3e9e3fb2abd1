namespace Gloamreach.Game.Enemies.Projectiles;

/// <summary>An accelerating shell that bends sideways on its way, and hurts all within its blast alike.</summary>
public sealed class TorpedoProjectile : CurvedProjectile
{
    static readonly Collider[] _hits = new Collider[15];

    public float startSpeed;
    public float acceleration;

    Vector3 bend;
    float speed;
    float areaMulti;
    bool isCrit;

    public TorpedoProjectile() => damageRadious = 1;

    public void SetProjectileParameters(Vector3 start, Vector3 end, int damage, ulong attackerId, bool crit, float radiousMult)
    {
        (speed, areaMulti, isCrit) = (startSpeed, radiousMult, crit);
        bend = Vector3.FromHeading(-Node.Heading) + Vector3.Up;
        Arm(start, end, damage, attackerId);
    }

    public void SetTorpedoSpeed(float newSpeed) => startSpeed = newSpeed;

    protected override void Fly(float step)
    {
        timer += step;
        speed += acceleration * step;
        var progress = timer * speed / MathF.Max(Vector3.Distance(startPos, endPos), 1e-4f);
        MoveTo(startPos.BlendedTo(endPos, progress) + bend * trajectory.Evaluate(progress) * maxHeight, facingTheWay: true);
        if (progress < 1)
            return;

        var hits = _hits.AsSpan(0, Physics.OverlapSphere(Node.Position, damageRadious * areaMulti, hitMask, _hits));
        foreach (var collider in hits)
            collider.Node.Get<IDamagable>()?.TakeDamage(damageAmount, isCrit, damageType, attackerId, enemySource: null);
        hits.Clear();
        Finish();
    }
}
