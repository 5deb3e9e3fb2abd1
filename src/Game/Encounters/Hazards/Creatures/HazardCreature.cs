using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Encounters.Hazards.Creatures;

/// <summary>
/// A creature that haunts the champion and cannot be killed: it only counts its hits. It stands still in a pause, but
/// its clock runs on, so a cooldown or a retreat may be over when play resumes.
/// </summary>
public abstract class HazardCreature : ArenaProp, IDamagable
{
    public float moveSpeed, rotationSpeed;
    public Particles? flameHit;

    double born;

    event Action<int, IDamagable, bool, ProjectileEffectType>? IDamagable.OnHurt { add { } remove { } }

    public int CurrentLife => 1;

    public int MaxLife => 1;

    public Node TransformRef => Node;

    /// <summary>Seconds of game time since <see cref="Init"/>, a pause included.</summary>
    protected float Now => (float)(Clock.Now - born);

    protected int HitCount { get; set; }

    protected bool RoamsClockwise { get; set; } = true;

    protected static PlayerEntity Champion => PlayerEntity.PlayerEntityExternalRef;

    /// <summary>From the champion to the creature, along the ground.</summary>
    protected Vector3 Offset => (Node.Position - Champion.Node.Position).Flat;

    protected Vector3 Away => Offset == Vector3.Zero ? -Node.Forward : Offset.Normalized;

    /// <summary>Along its circle around the champion.</summary>
    protected Vector3 Tangent => Away.Turned(RoamsClockwise ? 90 : -90);

    /// <summary>Starts a creature that has been taken from its pool and placed.</summary>
    public virtual void Init()
    {
        (born, HitCount) = (Clock.Now, 0);
        Node.Active = true;
    }

    public virtual void TakeHit()
    {
        HitCount++;
        flameHit?.Play();
    }

    public void TakeDamage(int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? enemySource) =>
        TakeHit();

    void IDamagable.OnSpawn() { }

    void IDamagable.TakeDamageFromProxy(int damage, ulong attackerEntityId) { }

    void IDamagable.TakeDamageAsProxy(
        int damage, IDamagable target, bool crit, ProjectileEffectType type, ulong attackerEntityId) { }

    void IDamagable.ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect) { }

    void IDamagable.ApplyKnockbackForce(Vector3 direction, float force) { }

    void IDamagable.Heal(float healAmount, bool showVFX) { }

    void IDamagable.Death() { }

    /// <summary>One physics step of a run that is not paused.</summary>
    protected abstract void Think();

    /// <summary>One physics step of a paused run, for what a pause does not hold.</summary>
    protected virtual void WhilePaused()
    {
    }

    protected sealed override void EachStep()
    {
        if (!Champion.Exists())
            return;

        if (Hub.Gameplay.IsPaused)
            WhilePaused();
        else
            Think();
    }

    protected void ExecuteMovement(Vector3 direction, float speed, bool staysInside = true)
    {
        var next = Node.Position + direction.Flat.Normalized * (speed * Clock.Delta);
        Node.Position = staysInside ? ArenaEdge.ClampToValidBounds(next) : next;
        TurnTowards(direction);
    }

    protected void TurnTowards(Vector3 direction, float haste = 1)
    {
        if (direction.Flat.LengthSquared() > 0.001f)
            Node.Rotation = Node.Rotation.BlendedTo(Quaternion.Facing(direction.Flat), rotationSpeed * haste * Clock.Delta);
    }

    protected void Vanish() => Node.Active = false;
}
