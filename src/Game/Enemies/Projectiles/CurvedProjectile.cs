namespace Gloamreach.Game.Enemies.Projectiles;

/// <summary>A pooled projectile that follows a curve from one point to another, and blasts whatever is near the second.</summary>
public abstract class CurvedProjectile : SelfDrivenProjectile
{
    public Curve trajectory = Curve.Smooth((0, 0), (0.15f, 0.55f), (0.5f, 1), (0.85f, 0.55f), (1, 0));
    public float maxHeight;
    public float damageRadious;
    public LayerMask hitMask;
    public ProjectileEffectType damageType = ProjectileEffectType.Normal;
    public Node? ImpactVFX;
    public SoundClip[] onHitSFX = [];

    protected Vector3 startPos, endPos;
    protected int damageAmount;
    protected float timer;

    public override void ForceReposition(Vector2 newPos)
    {
        base.ForceReposition(newPos);
        startPos += newPos.OnGround;
        endPos += newPos.OnGround;
    }

    protected void Arm(Vector3 start, Vector3 end, int damage, ulong attacker)
    {
        (startPos, endPos, damageAmount, attackerId, timer) = (start, end, damage, attacker, 0);
        Node.Teleport(start);
    }

    protected void MoveTo(Vector3 point, bool facingTheWay)
    {
        if (facingTheWay && Vector3.DistanceSquared(point, Node.Position) > 1e-4f)
            Node.LookAt(point);
        Node.Position = point;
    }

    /// <summary>Shows and sounds the landing, and goes back to the pool.</summary>
    protected Node? Finish()
    {
        var impact = Flashes.Show(ImpactVFX, Node.Position, seconds: 2);
        impact?.LocalScale = Node.LocalScale;
        Sounds.Play(onHitSFX);
        Node.Active = false;
        return impact;
    }
}
