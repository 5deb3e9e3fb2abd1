namespace Gloamreach.Game.Enemies.Projectiles;

/// <summary>A ball that flies straight, rebounds from walls, and is spent on the first target that it touches.</summary>
public sealed class BounceProjectile : SelfDrivenProjectile
{
    public float speed;
    public float radious;
    public float lifeTime;
    public LayerMask playerMask;
    public LayerMask levelMask;
    public Node? hitEffect;

    int damage;
    float age;

    public void SetProjectileParameters(int damage, ulong attackerId) => (this.damage, this.attackerId) = (damage, attackerId);

    public void DestroyMe()
    {
        Node.Active = false;
        Node.Destroy();
    }

    protected override void Fly(float step)
    {
        age += step;
        var stride = speed * step;
        if (FirstTouched(stride) is not { } hit)
        {
            Node.Position += Node.Forward * stride;
        }
        else if (playerMask.Contains(hit.Node.Layer))
        {
            hit.Node.Get<IDamagable>()?.Hit(damage, attackerId);
            Burst(hit.Point);
            return;
        }
        else
        {
            Node.Forward = Vector3.Reflect(Node.Forward, hit.Normal).Flat;
            Flashes.Show(hitEffect, hit.Point);
        }

        if (age >= lifeTime)
            Burst(Node.Position);
    }

    RayHit? FirstTouched(float stride)
    {
        // A sweep misses what it starts inside, as when the target has walked into the ball's side.
        Collider overlapped = null!;
        if (Physics.OverlapSphere(Node.Position, radious, playerMask, new Span<Collider>(ref overlapped)) > 0)
            return new RayHit(overlapped, Node.Position, -Node.Forward, 0);

        return Physics.SphereCast(Node.Position, radious, Node.Forward, stride, playerMask | levelMask, out var hit) ? hit : null;
    }

    void Burst(Vector3 point)
    {
        Flashes.Show(hitEffect, point);
        DestroyMe();
    }
}
